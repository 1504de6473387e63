/*
 * Supplies the helpers the archive tests share: a capture of error lines, a recorder for zip and
 * unzip hooks, and functions that build, list and run things around archives. ErrorLog swaps a
 * static sink, so it has to be disposed before another test relies on that sink. Hooks turns one
 * set of lists into callbacks for either direction, and ArchiveFiles gives tests an independent
 * view of what was packed or unpacked.
 */
using System.Diagnostics;
using ICSharpCode.SharpZipLib.Zip;

namespace Tesvalk.Host.Tests.Archive;

/// <summary>Captures the zip utility's error lines for one test and restores the sink afterwards.</summary>
internal sealed class ErrorLog : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier sink before it
    /// is replaced.
    /// </summary>
    private readonly Action<string> _previous = ZipUtility.LogError;

    public ErrorLog() => ZipUtility.LogError = Lines.Add;

    public List<string> Lines { get; } = [];

    public void Dispose() => ZipUtility.LogError = _previous;
}

/// <summary>Records every hook call of a zip or unzip run, and can be told to skip or fail entries.</summary>
internal sealed class Hooks
{
    public List<string> Pre { get; } = [];
    public List<string> Post { get; } = [];
    public List<bool> Finished { get; } = [];
    public Func<ZipEntry, bool> Accept { get; set; } = _ => true;
    public Action<ZipEntry> OnPost { get; set; } = _ => { };

    /// <summary>
    /// The name is recorded before Accept or OnPost runs, so an entry that is refused or whose hook
    /// throws is still listed.
    /// </summary>
    public ZipUtility.ZipLuaCallback ForZip() => new()
    {
        OnPreZipCB = e => { Pre.Add(e.Name); return Accept(e); },
        OnPostZipCB = e => { Post.Add(e.Name); OnPost(e); },
        OnFinishedCB = Finished.Add,
    };

    public ZipUtility.UnzipLuaCallback ForUnzip() => new()
    {
        OnPreUnzipCB = e => { Pre.Add(e.Name); return Accept(e); },
        OnPostUnzipCB = e => { Post.Add(e.Name); OnPost(e); },
        OnFinishedCB = Finished.Add,
    };
}

internal static class ArchiveFiles
{
    public static List<ZipEntry> Entries(string archive)
    {
        using var zip = new ZipFile(archive);
        // The list is built before the using closes the archive; a lazy sequence would be read too
        // late.
        return zip.Cast<ZipEntry>().ToList();
    }

    public static List<string> EntryNames(string archive) => Entries(archive).Select(e => e.Name).ToList();

    /// <summary>An archive whose entries have exactly the given names (no clean-up), each file holding its own name.</summary>
    public static byte[] Crafted(params string[] names)
    {
        var memory = new MemoryStream();
        // Without a name transform, names such as "../x" go in unchanged. The block must end
        // before ToArray, because disposing the zip stream writes the central directory.
        using (var zip = new ZipOutputStream(memory) { NameTransform = null, IsStreamOwner = false })
        {
            foreach (string name in names)
            {
                zip.PutNextEntry(new ZipEntry(name));
                // A name ending in "/" is a folder entry and gets no content.
                if (!name.EndsWith('/'))
                {
                    byte[] content = System.Text.Encoding.UTF8.GetBytes(name);
                    zip.Write(content, 0, content.Length);
                }
            }
        }
        return memory.ToArray();
    }

    /// <summary>Every file below <paramref name="folder"/> by "/"-separated relative path, with its bytes.</summary>
    public static SortedDictionary<string, byte[]> Tree(string folder) =>
        new(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(folder, f).Replace('\\', '/'), File.ReadAllBytes), StringComparer.Ordinal);

    public static (int ExitCode, string Output) Run(string workingDirectory, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end;
        // otherwise a program that fills the error pipe would block and neither side would go on.
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
            throw new TimeoutException($"{program} did not finish");
        }
        return (process.ExitCode, stdout + stderr.Result);
    }
}
