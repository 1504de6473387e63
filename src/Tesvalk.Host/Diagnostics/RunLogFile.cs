using System.Globalization;

namespace Tesvalk.Host.Diagnostics;

/// <summary>
/// The log of one run in the data folder's "logs" folder, one file per run named by its start
/// (UTC, "20261225T214306Z.log"), each line stamped with the local time in ISO 8601 form
/// ("2026-12-25T22:43:06.123+01:00"). Opening it removes the oldest files beyond the last
/// <see cref="KeptRuns"/> runs. Written through on every line, so a crash loses nothing.
/// </summary>
public sealed class RunLogFile : IDisposable
{
    public const string FolderName = "logs";
    public const int KeptRuns = 5;

    private readonly StreamWriter _writer;
    private readonly Func<DateTimeOffset> _now;

    private RunLogFile(string path, StreamWriter writer, Func<DateTimeOffset> now)
    {
        Path = path;
        _writer = writer;
        _now = now;
    }

    public string Path { get; }

    /// <summary>Opens the run's file; null with the reason when the folder or file cannot be written.</summary>
    public static RunLogFile? TryOpen(string dataFolder, out string? problem, Func<DateTimeOffset>? now = null)
    {
        now ??= () => DateTimeOffset.Now;
        problem = null;
        string folder = System.IO.Path.Combine(dataFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            var old = Directory.GetFiles(folder, "*.log").Order(StringComparer.Ordinal).ToList();
            for (int i = 0; i < old.Count - (KeptRuns - 1); i++) File.Delete(old[i]);
            string stem = now().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            string path = System.IO.Path.Combine(folder, stem + ".log");
            for (int n = 1; File.Exists(path); n++) path = System.IO.Path.Combine(folder, $"{stem}-{n}.log");
            var writer = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            return new RunLogFile(path, writer, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the log file can't be written in {folder}: {e.Message}";
            return null;
        }
    }

    /// <summary>ISO 8601 with milliseconds and the offset from UTC.</summary>
    public static string Stamp(DateTimeOffset time) => time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);

    public void WriteLine(string line)
    {
        try
        {
            _writer.Write(Stamp(_now()));
            _writer.Write(' ');
            _writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk must not stop the game; the console still has the line.
        }
    }

    public void Dispose() => _writer.Dispose();
}
