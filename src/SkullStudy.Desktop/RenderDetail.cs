using System.Runtime.InteropServices;

namespace SkullStudy.Desktop;

/// <summary>
/// How much the 3D pass draws. A software rasterizer (Mesa's llvmpipe or softpipe, SwiftShader, Microsoft's
/// software renderer) shades vertices on one thread, so there the pass draws reduced copies of the big meshes and the
/// window opens without multisampling; a GPU gets the full meshes and 4x multisampling.
/// <para>
/// SKULLSTUDY_DETAIL=low|high decides it outright; SKULLSTUDY_MSAA=0|1 decides only the multisampling. Otherwise the
/// mesh detail follows the GL renderer's own name, read once the window exists. Multisampling must be chosen before
/// the window (and its context) exist, so it follows a guess from the environment: Mesa told to rasterize in
/// software, or, on Linux, no GPU device node at all (nothing but a software rasterizer can then run GL).
/// </para>
/// </summary>
internal static class RenderDetail
{
    public const string DetailVariable = "SKULLSTUDY_DETAIL";
    public const string MsaaVariable = "SKULLSTUDY_MSAA";

    private const uint GlRenderer = 0x1F01;

    /// <summary>True for "low", false for "high", null when unset or anything else.</summary>
    public static bool? LowFromSetting(string? value) => value?.Trim().ToLowerInvariant() switch
    {
        "low" => true,
        "high" => false,
        _ => null,
    };

    /// <summary>Whether a GL renderer's name is one of the software rasterizers.</summary>
    public static bool IsSoftwareRenderer(string? renderer)
    {
        if (string.IsNullOrEmpty(renderer)) return false;
        foreach (var name in new[] { "llvmpipe", "softpipe", "swiftshader", "software", "swrast" })
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Before the window opens: whether to ask for 4x multisampling.</summary>
    public static bool WantMultisampling()
    {
        string? msaa = Environment.GetEnvironmentVariable(MsaaVariable);
        if (msaa == "0") return false;
        if (msaa == "1") return true;
        if (LowFromSetting(Environment.GetEnvironmentVariable(DetailVariable)) is bool low) return !low;
        return !SoftwareLikely();
    }

    /// <summary>After the window opens: whether the 3D pass draws the reduced meshes.</summary>
    public static bool UseLowDetail(out string renderer)
    {
        renderer = RendererName();
        return LowFromSetting(Environment.GetEnvironmentVariable(DetailVariable)) ?? IsSoftwareRenderer(renderer);
    }

    private static bool SoftwareLikely()
    {
        string? always = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (!string.IsNullOrEmpty(always) && always != "0" && !always.Equals("false", StringComparison.OrdinalIgnoreCase))
            return true;
        if (IsSoftwareRenderer(Environment.GetEnvironmentVariable("GALLIUM_DRIVER"))) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            // A GPU shows up as a DRM node, or as NVIDIA's own device nodes without the DRM module.
            bool dri = Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri").Any();
            return !dri && !File.Exists("/dev/nvidia0");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>GL_RENDERER of the current context, or "" when it cannot be read. Call with the window open.</summary>
    private static unsafe string RendererName()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        try
        {
            if (!NativeLibrary.TryLoad(library, out IntPtr gl)) return "";
            if (!NativeLibrary.TryGetExport(gl, "glGetString", out IntPtr fn)) return "";
            var getString = (delegate* unmanaged<uint, byte*>)fn;
            byte* s = getString(GlRenderer);
            return s == null ? "" : Marshal.PtrToStringUTF8((IntPtr)s) ?? "";
        }
        catch (Exception ex) when (ex is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            return "";
        }
    }
}
