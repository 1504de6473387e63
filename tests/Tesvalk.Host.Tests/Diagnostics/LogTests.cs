/*
 * Checks the text and severity of the lines that Vek.Log sends to the engine log. Capture
 * subscribes to the engine's event and collects each line, while a fixed clock makes the time
 * stamp predictable. Clock, level and the other settings are static, so Dispose unsubscribes and
 * restores them.
 */
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests;

public sealed class LogTests : IDisposable
{
    private readonly List<(string Text, LogType Type)> _lines = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real clock and not the
    /// fixed one.
    /// </summary>
    private readonly Func<DateTime> _savedNow = Vek.Log.Now;

    public LogTests()
    {
        Vek.Log.Now = () => new DateTime(2024, 3, 5, 14, 7, 9);
        EngineLog.LogMessageReceived += Capture;
    }

    private void Capture(string text, string trace, LogType type) => _lines.Add((text, type));

    public void Dispose()
    {
        EngineLog.LogMessageReceived -= Capture;
        Vek.Log.Now = _savedNow;
        Vek.Log.logLevel = 0;
        Vek.Log.deviceName = "";
        Vek.Log.logIgnoreModule = "";
    }

    [Fact]
    public void Line_IsTimeTagAndMessage_WithEmptyTagsKept()
    {
        Vek.Log.Debug("sdktype ==android", "TerraceManager");
        Vek.Log.deviceName = "phone";
        Vek.Log.logIgnoreModule = "TerraceManager";
        Vek.Log.Info("no tag", "");
        Assert.Equal([("24/03/05 14:07:09[TerraceManager]sdktype ==android", LogType.Log), ("24/03/05 14:07:09[]no tag", LogType.Log)], _lines);
    }

    /// <summary>
    /// The level is inclusive: Waring still passes at 3 and is dropped at 4, and 5 silences Error
    /// too. Debug and Info both arrive with the severity Log.
    /// </summary>
    [Theory]
    [InlineData(0, "Debug Info Waring Error", "Log Log Warning Error")]
    [InlineData(3, "Waring Error", "Warning Error")]
    [InlineData(4, "Error", "Error")]
    [InlineData(5, "", "")]
    public void Level_DropsLinesBelowIt_AndPicksTheSeverity(int level, string written, string severities)
    {
        Vek.Log.logLevel = level;
        Vek.Log.Debug("Debug", "T");
        Vek.Log.Info("Info", "T");
        Vek.Log.Waring("Waring", "T");
        Vek.Log.Error("Error", "T");
        Assert.Equal(written, string.Join(" ", _lines.Select(l => l.Text[(l.Text.IndexOf(']') + 1)..])));
        Assert.Equal(severities, string.Join(" ", _lines.Select(l => l.Type)));
    }

    [Fact]
    public void FormattedForms_TakeTheTagFirst_AndLeaveTheFormatAloneWithoutValues()
    {
        Vek.Log.Info("Net", "{0} of {1}", 3, "7");
        // The empty array selects the form that takes tag and format; two plain strings would be
        // read as message and tag. With no values the text is not formatted, so its braces
        // survive.
        Vek.Log.Info("Net", "{0} left as is", Array.Empty<object?>());
        Assert.Equal(["24/03/05 14:07:09[Net]3 of 7", "24/03/05 14:07:09[Net]{0} left as is"], _lines.Select(l => l.Text));
    }

    /// <summary>
    /// Two placeholders with one value make the formatting fail. The failure is logged under the
    /// caller's tag and as an Error, even when it came from Debug, instead of being thrown at the
    /// caller.
    /// </summary>
    [Theory]
    [InlineData("Debug")]
    [InlineData("Error")]
    public void BadFormat_BecomesAnErrorLineCarryingTheStackTrace(string operation)
    {
        if (operation == "Debug") Vek.Log.Debug("Fmt", "{0} and {1}", 1);
        else Vek.Log.Error("Fmt", "{0} and {1}", 1);

        var (text, type) = Assert.Single(_lines);
        Assert.Equal(LogType.Error, type);
        Assert.StartsWith("24/03/05 14:07:09[Fmt]", text);
        Assert.Contains("at System.", text);
    }
}
