using System.CommandLine;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// `tesvalk scramble --in DIR --out DIR [--seed N] [--key FILE]`: writes scrambled copies of the ".lua"
/// files of a folder (same relative paths), one progress line per file and a summary. The key file
/// holds the 256 raw bytes of the table; without it the built-in default, which the host uses unless
/// a setting replaces it, so both sides must be given the same one.
/// </summary>
internal static class ScrambleCommand
{
    public static Command Create(TextWriter output, TextWriter error)
    {
        var input = new Option<string>("--in") { HelpName = "DIR", Description = "The folder of Lua sources.", Required = true };
        var outDir = new Option<string>("--out") { HelpName = "DIR", Description = "The folder to write the scrambled copies to.", Required = true };
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "One seed (0 to 255) for every file; default: a seed derived from each file's path." };
        var key = new Option<string>("--key") { HelpName = "FILE", Description = "A file of the 256 raw bytes of the scrambling table (default: the built-in table)." };
        seed.Validators.Add(r =>
        {
            int? value;
            try
            {
                value = r.GetValueOrDefault<int?>();
            }
            catch (InvalidOperationException)
            {
                return;
            }
            if (value is < 0 or > 255) r.AddError("--seed must be between 0 and 255");
        });
        var command = new Command("scramble", "Write scrambled copies of the Lua sources of a folder.") { input, outDir, seed, key };
        command.SetAction(parsed => Execute(parsed.GetValue(input)!, parsed.GetValue(outDir)!, parsed.GetValue(seed), parsed.GetValue(key), output, error));
        return command;
    }

    public static int Execute(string input, string outDir, int? seed, string? keyFile, TextWriter output, TextWriter error)
    {
        try
        {
            byte[]? key = null;
            if (keyFile is not null)
            {
                ScrambleTool.FromKeyFile(keyFile); // says plainly what is wrong with the file
                key = File.ReadAllBytes(keyFile);
            }
            var tool = new ScrambleTool(key) { Seed = seed is { } s ? (byte)s : null };
            var summary = tool.ScrambleFolder(input, outDir, p => output.WriteLine(
                p.StartedWithMagic
                    ? $"[{p.Index}/{p.Total}] {p.RelativePath} (seed {p.Seed}; it began with the scrambling magic: if it was scrambled already, the game will read scrambled bytes)"
                    : $"[{p.Index}/{p.Total}] {p.RelativePath} (seed {p.Seed})"),
                relative => error.WriteLine($"scramble: {FolderWalk.SkippedMessage(relative)}"));
            output.WriteLine(summary.StartedWithMagic == 0
                ? $"scramble: {summary.Scrambled} scrambled, written to {outDir}"
                : $"scramble: {summary.Scrambled} scrambled ({summary.StartedWithMagic} began with the scrambling magic), written to {outDir}");
            return CommandLine.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            error.WriteLine($"scramble: {e.Message}");
            return CommandLine.Failed;
        }
    }
}
