using System.CommandLine;
using System.Reflection;
using System.Text;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// `tesvalk new DIR`: writes a minimal game folder that boots: game.json, the bootstrap and class
/// library, one screen (a label and a button, in Lua) and a smoke test for `run --eval`. The
/// folder must not exist yet or be empty, so nothing of the developer's is overwritten.
/// </summary>
internal static class NewCommand
{
    private const string Prefix = "NewGame/";

    public static Command Create(TextWriter output, TextWriter error)
    {
        var dir = new Argument<string>("DIR") { Description = "The folder to create the game in (new or empty)." };
        var command = new Command("new", "Write a minimal game folder that boots with one screen and a test.") { dir };
        command.SetAction(parsed => Execute(parsed.GetValue(dir)!, output, error));
        return command;
    }

    /// <summary>The template's files, by path inside the game folder ('/' separated).</summary>
    internal static IEnumerable<(string Path, byte[] Bytes)> TemplateFiles()
    {
        var assembly = typeof(NewCommand).Assembly;
        foreach (string name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            yield return (name[Prefix.Length..].Replace('\\', '/'), copy.ToArray());
        }
    }

    public static int Execute(string folder, TextWriter output, TextWriter error)
    {
        string full = Path.GetFullPath(folder);
        if (File.Exists(full) || (Directory.Exists(full) && Directory.EnumerateFileSystemEntries(full).Any()))
        {
            error.WriteLine($"new: {folder} already exists and is not empty; give a new folder");
            return CommandLine.Failed;
        }
        string name = Path.GetFileName(full.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar));
        try
        {
            foreach (var (path, bytes) in TemplateFiles())
            {
                string target = Path.Combine(full, path.Replace('/', Path.DirectorySeparatorChar));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                byte[] content = path == "game.json"
                    ? Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace("$NAME", JsonText(name)))
                    : bytes;
                File.WriteAllBytes(target, content);
                output.WriteLine("  " + path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"new: the game folder can't be written: {full}: {e.Message}");
            return CommandLine.Failed;
        }
        // Lines the developer can paste as they are: the repository's way of running the program,
        // and the folder quoted when it has spaces.
        string game = ShellWord(folder);
        output.WriteLine($"new: a game in {full}. From the repository, play it:");
        output.WriteLine($"  {RunPrefix} play --game {game}");
        output.WriteLine("test it:");
        output.WriteLine($"  {RunPrefix} run --game {game} --frames 10 --strict --eval {ShellWord(Path.Combine(folder, "tests", "boot.lua"))}");
        return CommandLine.Success;
    }

    internal const string RunPrefix = "dotnet run --project src/Tesvalk.Desktop --";

    // A path as one shell word: bare when it has only safe characters, else in double quotes.
    internal static string ShellWord(string text)
    {
        if (text.Length > 0 && text.All(c => char.IsAsciiLetterOrDigit(c) || "_-./:\\+,=@".Contains(c))) return text;
        var quoted = new StringBuilder("\"");
        foreach (char c in text)
        {
            if (!OperatingSystem.IsWindows() && c is '"' or '\\' or '$' or '`') quoted.Append('\\');
            quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }

    // The folder name inside a JSON string: quotes and backslashes escaped.
    private static string JsonText(string text) => System.Text.Json.JsonSerializer.Serialize(text)[1..^1];
}
