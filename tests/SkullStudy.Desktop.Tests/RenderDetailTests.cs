/*
 * Tables of inputs pin down two string checks of RenderDetail: whether a renderer's name means
 * software drawing, and what a detail setting asks for.
 */
namespace SkullStudy.Desktop.Tests;

public class RenderDetailTests
{
    /// <summary>
    /// "LLVM" alone must not count: the radeonsi row names it too, yet is a graphics card. An empty
    /// or null name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic Software Renderer", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon Graphics (radeonsi, renoir, LLVM 15.0.7)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void SoftwareRasterizersAreKnownByTheirName(string? renderer, bool software) =>
        Assert.Equal(software, RenderDetail.IsSoftwareRenderer(renderer));

    /// <summary>
    /// Case and surrounding spaces are ignored; an unknown word such as "medium" gives null, just
    /// like no setting.
    /// </summary>
    [Theory]
    [InlineData("low", true)]
    [InlineData(" LOW ", true)]
    [InlineData("high", false)]
    [InlineData("medium", null)]
    [InlineData(null, null)]
    public void TheDetailSettingIsLowHighOrUnset(string? value, bool? low) =>
        Assert.Equal(low, RenderDetail.LowFromSetting(value));
}
