namespace SkullStudy.Desktop.Tests;

/// <summary>
/// What a window test needs from the machine. A missing piece skips the test with the reason, so a run without a
/// display reports skipped tests instead of counting them as passed.
/// </summary>
internal static class Needs
{
    public static void Window() =>
        Skip.IfNot(AppProcess.CanOpenWindow, "No graphical display (DISPLAY is unset); run the tests under xvfb-run -a.");

    public static void WindowAndImages()
    {
        Window();
        Skip.IfNot(ImageTool.Available, "ImageMagick's convert is not installed, so the screenshots cannot be read.");
    }

    /// <summary>A scripted session: a window, images to read and xdotool to click and type.</summary>
    public static void Session()
    {
        WindowAndImages();
        Skip.IfNot(XDoTool.Available, "xdotool is not installed, so the window cannot be driven.");
    }
}
