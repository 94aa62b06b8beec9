/*
 * Checks ElfSymbols.Find from two sides: in the real Linux Raylib library five names must resolve
 * to five different nonzero values, and bytes that are no 64-bit ELF file must give an empty
 * result.
 */
namespace SkullStudy.Desktop.Tests.Input;

/// <summary>The window library's callback setters are found in the Raylib library the app ships with.</summary>
public class ElfSymbolsTests
{
    private static string ShippedLibrary => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [SkippableFact]
    public void TheShippedLibraryNamesTheCallbackSettersTheInputQueueNeeds()
    {
        Skip.IfNot(File.Exists(ShippedLibrary), "The Linux build of the Raylib library is not in the test output.");
        string[] names = ["InitWindow", "glfwSetMouseButtonCallback", "glfwSetScrollCallback", "glfwSetKeyCallback", "glfwSetCharCallback"];
        var found = ElfSymbols.Find(File.ReadAllBytes(ShippedLibrary), names);
        Assert.Equal(names.Order(), found.Keys.Order());
        Assert.All(found.Values, v => Assert.NotEqual(0UL, v));
        Assert.Equal(names.Length, found.Values.Distinct().Count());
    }

    /// <summary>
    /// The second row has the ELF magic but class byte 1, which means 32-bit, and it ends after six
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1 })]
    public void AFileThatIsNotA64BitElfLibraryNamesNothing(byte[] file)
    {
        Assert.Empty(ElfSymbols.Find(file, ["InitWindow"]));
    }
}
