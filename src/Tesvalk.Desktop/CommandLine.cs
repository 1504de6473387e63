namespace Tesvalk.Desktop;

/// <summary>The `tesvalk` command line; each command lives in its own file under Commands/.</summary>
public static class CommandLine
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("tesvalk: no commands yet");
        return 1;
    }
}
