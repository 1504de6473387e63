/*
 * Unpacks three bytes that are no archive and checks that the failure reaches EngineLog as exactly
 * one message of type Error.
 */
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.Archive;

public sealed class ZipLogStreamTests
{
    [Fact]
    public void Failures_ReachTheEngineLogAsErrors()
    {
        using var temp = new TempFolder();
        var lines = new List<(string Text, LogType Type)>();
        LogCallback record = (text, _, type) => lines.Add((text, type));
        EngineLog.LogMessageReceived += record;
        try
        {
            Assert.False(ZipUtility.UnzipFile(temp.Write("damaged.zip", [1, 2, 3]), temp["out"]));
        }
        finally
        {
            // The event is static and outlives the test, so a handler left on it would go on
            // recording messages from other tests.
            EngineLog.LogMessageReceived -= record;
        }

        var (text, type) = Assert.Single(lines);
        Assert.Equal(LogType.Error, type);
        Assert.StartsWith("[ZipUtility.UnzipFile]: ", text);
    }
}
