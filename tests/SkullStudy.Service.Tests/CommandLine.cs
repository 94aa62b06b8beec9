namespace SkullStudy.Service.Tests;

/// <summary>The standalone service's command line, run in this process with the given standard input.</summary>
internal static class CommandLine
{
    public static async Task<(int code, string output, string error)> RunAsync(string stdin, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = await StandaloneCommands.RunAsync(args, new StringReader(stdin), output, error);
        return (code, output.ToString(), error.ToString());
    }
}
