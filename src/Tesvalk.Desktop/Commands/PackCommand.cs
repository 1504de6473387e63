/*
 * Declares the pack command and runs it: Create binds the options to Execute, which checks the
 * assets folder, sets up a BundlePacker and lets it work. The packer reports back through two
 * callbacks that write to the error writer, so the output writer gets nothing but the closing
 * table from WriteSummary. A PackException becomes a message and the failure code.
 */
using System.CommandLine;
using System.Globalization;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// `tesvalk pack --assets DIR --out DIR`: builds the bundles of a folder of assets and the manifest
/// bundle "res". A progress bar goes to standard error while it works; a table of the bundles
/// written (assets, bytes) goes to standard output at the end. An asset that fails to load stops
/// the pack with exit code 1 and a line naming the file.
/// </summary>
internal static class PackCommand
{
    private const int BarWidth = 30;

    public static Command Create(TextWriter output, TextWriter error)
    {
        var assets = new Option<string>("--assets") { HelpName = "DIR", Description = "The folder of assets to pack.", Required = true };
        var outFolder = new Option<string>("--out") { HelpName = "DIR", Description = "The folder the bundles are written to.", Required = true };
        var noAtlas = new Option<bool>("--no-atlas") { Description = "Keep every sprite's image as it is instead of packing the sprites of each folder into atlas pages." };
        var command = new Command("pack", "Build bundles and the manifest bundle \"res\" from a folder of assets.") { assets, outFolder, noAtlas };
        command.SetAction(parsed => Execute(parsed.GetValue(assets)!, parsed.GetValue(outFolder)!, output, error, atlasPages: !parsed.GetValue(noAtlas)));
        return command;
    }

    public static int Execute(string assets, string outFolder, TextWriter output, TextWriter error, bool atlasPages = true)
    {
        if (!Directory.Exists(assets))
        {
            error.WriteLine($"pack: assets folder not found: {assets}");
            return CommandLine.Failed;
        }
        // -1 equals no possible fill, so the first Progress call draws the bar even at 0 cells.
        // The catch below also uses it to tell whether a bar was ever drawn.
        int lastFilled = -1;
        var packer = new BundlePacker(assets)
        {
            AtlasPages = atlasPages,
            Progress = (done, total, item) =>
            {
                // Integer division rounds down: 7 of 20 gives 7 * 30 / 20 = 10 cells. A total of 0
                // counts as full, which avoids a division by zero.
                int filled = total == 0 ? BarWidth : done * BarWidth / total;
                // Redraws wait until the bar gains a cell or the work ends; with 3000 assets that
                // is one write per 100.
                if (filled == lastFilled && done != total) return;
                lastFilled = filled;
                // The carriage return goes back over the old bar, and padding the item to 40
                // columns wipes what a longer name left behind.
                error.Write($"\r[{new string('#', filled)}{new string('.', BarWidth - filled)}] {done}/{total} {Fit(item, 40),-40}");
                if (done == total) error.WriteLine();
            },
            SkippedLink = relative => error.WriteLine($"pack: {FolderWalk.SkippedMessage(relative)}"),
        };
        PackResult result;
        try
        {
            result = packer.Pack(outFolder);
        }
        catch (PackException e)
        {
            // A partial bar has no line end yet, so the message would otherwise continue on the
            // bar's line.
            if (lastFilled >= 0) error.WriteLine();
            error.WriteLine($"pack: {e.Message}");
            return CommandLine.Failed;
        }
        WriteSummary(result, output);
        return CommandLine.Success;
    }

    private static void WriteSummary(PackResult result, TextWriter output)
    {
        // Max throws on an empty sequence, so the result must hold at least one bundle.
        int width = Math.Max("bundle".Length, result.Bundles.Max(b => b.Name.Length));
        var c = CultureInfo.InvariantCulture;
        output.WriteLine($"{"bundle".PadRight(width)}  {"assets",6}  {"bytes",10}  depends on");
        foreach (var b in result.Bundles)
            output.WriteLine(string.Format(c, "{0}  {1,6}  {2,10:N0}  {3}", b.Name.PadRight(width), b.AssetCount, b.Size, string.Join(", ", b.Dependencies)).TrimEnd());
        output.WriteLine(string.Format(c, "{0} bundles, {1} assets, {2:N0} bytes", result.Bundles.Count, result.AssetCount, result.TotalBytes));
    }

    /// <summary>
    /// Keeps the end of a long path, where the file name is: at width 40, 50 characters become
    /// "..." and the last 37.
    /// </summary>
    private static string Fit(string text, int width) => text.Length <= width ? text : "..." + text[^(width - 3)..];
}
