using System.Runtime.InteropServices;

namespace SkullStudy.Desktop;

/// <summary>
/// Whether a window can be opened at all. Without a display the window library would only fail deep inside and
/// take the process down, so the app says plainly what it needs before it starts anything.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when a display is there (or the system needs none named); else the one line to print.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return Explain("no display is set (DISPLAY is empty)");
        if (!string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland) && !CanOpenX(x))
            return Explain($"the display {x} cannot be opened");
        return null;
    }

    private static string Explain(string why) =>
        $"SkullStudy needs a graphical display, but {why}. On a machine without a screen run it under Xvfb: " +
        "xvfb-run -a dotnet run --project src/SkullStudy.Desktop (or add --headless to run without a window).";

    private delegate IntPtr XOpenDisplay(string? name);
    private delegate int XCloseDisplay(IntPtr display);

    /// <summary>Opens and closes a connection to the X display; true when no X library is there to ask.</summary>
    private static bool CanOpenX(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr lib)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out IntPtr open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out IntPtr close))
                return true;
            IntPtr display = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(open)(name);
            if (display == IntPtr.Zero) return false;
            Marshal.GetDelegateForFunctionPointer<XCloseDisplay>(close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
