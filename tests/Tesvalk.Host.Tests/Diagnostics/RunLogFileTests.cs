/*
 * Checks the log file that each run opens in a folder below the data folder: its name, its stamps,
 * the removal of old files and the report when it can't be opened. A clock passed to TryOpen fixes
 * the times, and each test works in a temporary folder that Dispose deletes.
 */
using Tesvalk.Host.Diagnostics;

namespace Tesvalk.Host.Tests.Diagnostics;

public sealed class RunLogFileTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tesvalk-logs-");

    public void Dispose() => _data.Delete(recursive: true);

    [Fact]
    public void Each_run_writes_its_own_file_with_ISO_stamps_and_the_last_runs_are_kept()
    {
        var start = new DateTimeOffset(2026, 12, 25, 21, 43, 6, 123, TimeSpan.FromHours(1));
        var files = new List<string>();
        for (int run = 0; run < RunLogFile.KeptRuns + 2; run++)
        {
            var at = start.AddMinutes(run);
            // The using closes each file at the end of its pass, before the next run opens and
            // clears out old ones.
            using var log = RunLogFile.TryOpen(_data.FullName, out string? problem, () => at)!;
            Assert.Null(problem);
            log.WriteLine("[Log] run " + run);
            files.Add(log.Path);
        }

        var left = Directory.GetFiles(Path.Combine(_data.FullName, RunLogFile.FolderName)).Order().ToList();
        Assert.Equal(files[^RunLogFile.KeptRuns..], left);
        // The name uses UTC, so 21:43:06 at +01:00 becomes 204306Z and names sort by time. The
        // stamp inside keeps local time and offset: run 6 starts six minutes later, at 21:49.
        Assert.Equal("20261225T204306Z.log", Path.GetFileName(files[0]));
        Assert.Equal("2026-12-25T21:49:06.123+01:00 [Log] run 6" + Environment.NewLine, File.ReadAllText(files[^1]));
    }

    [Fact]
    public void Two_runs_in_one_second_get_two_files()
    {
        var at = DateTimeOffset.UnixEpoch;
        using var first = RunLogFile.TryOpen(_data.FullName, out _, () => at)!;
        using var second = RunLogFile.TryOpen(_data.FullName, out _, () => at)!;
        Assert.NotEqual(first.Path, second.Path);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_reported()
    {
        // A plain file stands where the data folder should be, so the logs folder can't be created
        // below it, whatever rights the user has.
        string blocked = Path.Combine(_data.FullName, "file");
        File.WriteAllText(blocked, "");
        Assert.Null(RunLogFile.TryOpen(blocked, out string? problem));
        Assert.StartsWith($"the log file can't be written in {Path.Combine(blocked, "logs")}: ", problem);
    }
}
