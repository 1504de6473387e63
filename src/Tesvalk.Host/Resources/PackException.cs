/// <summary>An input file that can't be packed; the message starts with its path.</summary>
public sealed class PackException : Exception
{
    public PackException(string file, string problem, Exception? inner = null) : base($"{file}: {problem}", inner)
    {
        File = file;
        Problem = problem;
    }

    public string File { get; }

    public string Problem { get; }
}
