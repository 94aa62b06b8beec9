using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using KeyCode = SkullStudy.Platform.KeyCode;

namespace SkullStudy.Desktop;

/// <summary>
/// Hears every mouse button, wheel, key and typed-character event of the window as it arrives, not only the state
/// once a frame:
/// Raylib keeps just that state, so a press and release between two frames (a quick click, a touchpad tap) would
/// vanish. Raylib's shared library carries the windowing library inside it without exporting it; on Linux its full
/// symbol table still names the functions that set the window's callbacks, so they are called at their place in the
/// loaded library. Each callback first runs Raylib's own, so Raylib's state stays as it was, then queues the event.
/// Anywhere this cannot be set up (another system, a stripped library) <see cref="Install"/> says why and the
/// window falls back to sampling the state each frame.
/// </summary>
internal static unsafe class GlfwInputHook
{
    private const string SetButton = "glfwSetMouseButtonCallback", SetScroll = "glfwSetScrollCallback", SetKey = "glfwSetKeyCallback";
    private const string SetChar = "glfwSetCharCallback";
    private const string Anchor = "InitWindow";

    private static InputEventQueue? queue;
    private static Func<int, KeyCode>? keyOf;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibButton;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> raylibScroll;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> raylibKey;
    private static delegate* unmanaged[Cdecl]<IntPtr, uint, void> raylibChar;

    /// <summary>Whether the window's events go into a queue.</summary>
    public static bool Installed => queue != null;

    /// <summary>
    /// Starts queueing the open window's events into <paramref name="into"/>; <paramref name="keys"/> turns a window
    /// key code into the engine's (None for keys the engine does not know). Returns null when it worked, else why not.
    /// </summary>
    public static string? Install(InputEventQueue into, Func<int, KeyCode> keys)
    {
        if (queue != null) return null;
        if (!OperatingSystem.IsLinux()) return "only Linux builds expose the window's event callbacks";
        IntPtr window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero) return "no window";

        IntPtr library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        IntPtr anchor = NativeLibrary.GetExport(library, Anchor);
        if (!LoadedImage.TryLocate(anchor, out string file, out IntPtr loadBase)) return "the loaded library could not be located";

        Dictionary<string, ulong> symbols;
        try
        {
            symbols = ElfSymbols.Find(File.ReadAllBytes(file), new[] { Anchor, SetButton, SetScroll, SetKey, SetChar });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "the library file could not be read: " + ex.Message;
        }
        // The file on disk must be the image in memory, or the offsets would point elsewhere.
        if (!symbols.TryGetValue(Anchor, out ulong anchorAt) || loadBase + (nint)anchorAt != anchor) return "the library's symbol table does not match the loaded library";
        if (!symbols.TryGetValue(SetButton, out ulong buttonAt) || !symbols.TryGetValue(SetScroll, out ulong scrollAt)
            || !symbols.TryGetValue(SetKey, out ulong keyAt) || !symbols.TryGetValue(SetChar, out ulong charAt))
            return "the library's symbol table does not name the window's callbacks";

        queue = into;
        keyOf = keys;
        var setButton = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadBase + (nint)buttonAt);
        var setScroll = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadBase + (nint)scrollAt);
        var setKey = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadBase + (nint)keyAt);
        var setChar = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(loadBase + (nint)charAt);
        raylibButton = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setButton(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        raylibScroll = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)setScroll(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnScroll);
        raylibKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)setKey(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey);
        raylibChar = (delegate* unmanaged[Cdecl]<IntPtr, uint, void>)setChar(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, uint, void>)&OnChar);
        return null;
    }

    /// <summary>Forgets the window (it is about to close); its callbacks go with it.</summary>
    public static void Uninstall()
    {
        queue = null;
        raylibButton = null;
        raylibScroll = null;
        raylibKey = null;
        raylibChar = null;
    }

    // Actions as the window library numbers them.
    private const int Release = 0, Press = 1, Repeat = 2;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (raylibButton != null) raylibButton(window, button, action, mods);
        try
        {
            queue?.Add(InputEvent.Press(button, action != Release, Raylib.GetMousePosition()));
        }
        catch (Exception)
        {
            // Nothing may escape into the window library's stack.
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnScroll(IntPtr window, double x, double y)
    {
        if (raylibScroll != null) raylibScroll(window, x, y);
        try
        {
            if (y != 0) queue?.Add(InputEvent.Wheel((float)y, Raylib.GetMousePosition()));
        }
        catch (Exception)
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnChar(IntPtr window, uint codePoint)
    {
        if (raylibChar != null) raylibChar(window, codePoint);
        try
        {
            if (codePoint is >= 32 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) queue?.Add(InputEvent.Typed((int)codePoint));
        }
        catch (Exception)
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (raylibKey != null) raylibKey(window, key, scancode, action, mods);
        try
        {
            var code = keyOf?.Invoke(key) ?? KeyCode.None;
            if (code == KeyCode.None || queue == null) return;
            if (action == Repeat)
            {
                // Held editing keys repeat; a held view or zoom key acts while held, not once per repeat.
                if (code is KeyCode.Backspace or KeyCode.Delete) queue.Add(InputEvent.KeyRepeat(code));
                return;
            }
            queue.Add(InputEvent.KeyChange(code, action == Press));
        }
        catch (Exception)
        {
        }
    }
}
