/*
 * Parses the command line into options and hands them to AppRunner, whose result becomes the
 * process's exit code; bad arguments end with 2 before anything runs.
 */
using SkullStudy.Platform;

namespace SkullStudy.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException or IndexOutOfRangeException)
        {
            // Errors go to stderr, requested help to stdout; exceptions of other types pass
            // through uncaught.
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        return AppRunner.Run(options);
    }
}
