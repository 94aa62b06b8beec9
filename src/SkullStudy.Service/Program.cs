namespace SkullStudy.Service;

// A named entry point rather than top-level statements: projects that see this assembly's internals
// (tests, benchmarks) have a Program of their own.
internal static class ServiceProgram
{
    public static Task<int> Main(string[] args) => StandaloneCommands.RunAsync(args, Console.In, Console.Out, Console.Error);
}
