/*
 * Checks the filter that lets a log line through once and counts its repeats. Admit answers
 * whether a line may be written, Due gives the summaries that are ripe by the clock, and Flush
 * gives the outstanding ones at once. Time is a millisecond field that the tests set by hand.
 */
using Tesvalk.Engine;
using Tesvalk.Host.Diagnostics;

namespace Tesvalk.Host.Tests.Diagnostics;

public sealed class RepeatFilterTests
{
    private long _now;

    [Fact]
    public void The_first_line_passes_and_repeats_are_summarised_once_a_second()
    {
        var filter = new RepeatFilter(() => _now);
        Assert.True(filter.Admit(LogType.Error, "boom"));
        // Severity is part of what makes a repeat: the same text as a Warning is a new line.
        Assert.True(filter.Admit(LogType.Warning, "boom"));
        for (int i = 0; i < 59; i++) Assert.False(filter.Admit(LogType.Error, "boom"));

        _now = 999;
        Assert.Empty(filter.Due());
        _now = 1000;
        Assert.Equal([(LogType.Error, "boom (repeated 59 times in the last 1 s)")], filter.Due());

        // A quiet second says nothing; the next repeat is counted again, the end of the run flushes it.
        _now = 2500;
        Assert.Empty(filter.Due());
        Assert.False(filter.Admit(LogType.Error, "boom"));
        _now = 2600;
        Assert.Equal([(LogType.Error, "boom (repeated 1 time in the last 1 s)")], filter.Flush());
    }

    [Fact]
    public void Beyond_the_remembered_texts_the_oldest_passes_in_full_again()
    {
        var filter = new RepeatFilter(() => _now);
        for (int i = 0; i <= RepeatFilter.Remembered; i++) filter.Admit(LogType.Error, "line " + i);
        Assert.True(filter.Admit(LogType.Error, "line 0"));
        Assert.False(filter.Admit(LogType.Error, "line " + RepeatFilter.Remembered));
    }
}
