/*
 * Checks what the error overlay collects, both from the engine log and through direct calls to
 * Add. An overlay picks up log lines from its construction on, merges repeats into one entry with
 * a count, and keeps at most MaxShown entries while Total goes on counting.
 */
using Tesvalk.Desktop.Window;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Window;

public class ErrorOverlayTests
{
    [Fact]
    public void Errors_assertions_and_exceptions_are_shown_and_plain_lines_are_not()
    {
        using var overlay = new ErrorOverlay();
        EngineLog.Log("loaded");
        EngineLog.LogWarning("slow");
        EngineLog.LogError("Textures/Background.png: not a PNG or JPEG image");
        EngineLog.LogAssert("a check failed");
        EngineLog.LogException(new InvalidOperationException("boom"));
        Assert.Equal(
            new[] { "Textures/Background.png: not a PNG or JPEG image", "a check failed", "InvalidOperationException: boom" },
            overlay.Entries.Select(e => e.Text));
    }

    [Fact]
    public void Hiding_the_panel_clears_it_until_the_next_error()
    {
        using var overlay = new ErrorOverlay();
        overlay.Add("first");
        overlay.Add("first");
        // Kept to show that Dismiss changes the version as well as emptying the list.
        int version = overlay.Version;
        overlay.Dismiss();
        Assert.Equal((0, 0), (overlay.Entries.Count, overlay.Total));
        Assert.NotEqual(version, overlay.Version);
        overlay.Add("first");
        Assert.Equal([new ErrorOverlay.Entry("first", 1)], overlay.Entries);
    }

    [Fact]
    public void A_repeated_error_counts_up_in_place_and_the_least_recently_seen_makes_room()
    {
        using var overlay = new ErrorOverlay();
        overlay.Add("every frame");
        for (int i = 0; i < ErrorOverlay.MaxShown; i++)
        {
            overlay.Add($"error {i}");
            // The trailing space is deliberate: this text must still count towards the "every
            // frame" entry.
            overlay.Add("every frame ");
        }
        overlay.Add("one more");
        // One first add, two for each pass of the loop and one last: 1 + 2 * MaxShown + 1.
        Assert.Equal(2 * ErrorOverlay.MaxShown + 2, overlay.Total);
        Assert.Equal(new ErrorOverlay.Entry("every frame", ErrorOverlay.MaxShown + 1), overlay.Entries[0]);
        // "every frame" holds one place, leaving MaxShown - 1 for the MaxShown numbered errors and
        // "one more". That is two too many, so errors 0 and 1 drop out.
        Assert.Equal(
            Enumerable.Range(2, ErrorOverlay.MaxShown - 2).Select(i => $"error {i}").Append("one more"),
            overlay.Entries.Skip(1).Select(e => e.Text));
    }

    [Fact]
    public async Task Errors_logged_on_other_threads_while_the_window_reads_are_all_counted()
    {
        using var overlay = new ErrorOverlay();
        const int threads = 8, each = 2000;
        var writers = Enumerable.Range(0, threads).Select(t => Task.Run(() =>
        {
            for (int i = 0; i < each; i++)
                EngineLog.LogError($"worker {t} error {i % 50}");
        })).ToArray();
        var all = Task.WhenAll(writers);
        // The sum cannot be negative; the loop exists to read Entries while the writers add, so
        // that a read that throws fails the test.
        while (!all.IsCompleted)
            Assert.True(overlay.Entries.Sum(e => e.Count) >= 0);
        await all;
        Assert.Equal(threads * each, overlay.Total);
        Assert.Equal(ErrorOverlay.MaxShown, overlay.Entries.Count);
    }
}
