/*
 * Checks the queue that carries messages from the native side to handlers on scene objects. Send
 * and SendUtf8 only store a message; the next Step looks up the target object and its method by
 * name and delivers what was waiting, in order. Results are read from the inherited Received list
 * and from the log. A message that is dropped, badly encoded or met by a throwing handler leaves a
 * log line and must not hold up those behind it.
 */
using System.Text;
using Tesvalk.Engine.Platform;

namespace Tesvalk.Engine.Tests.Platform;

public sealed class NativeMessageTests : PhoneTest
{
    [Fact]
    public void MessagesWaitForTheStartOfTheNextFrame_AndArriveInTheOrderSent()
    {
        NativeMessages.Send("Response", "OnShareCompleted", "1");
        NativeMessages.Send("Response", "OnAuthorizeWc", "2");
        NativeMessages.Send("Response", "OnShareCompleted", null);
        // Nothing may arrive during Send itself, as the native side can call at a moment when
        // scripts are not ready to run.
        Assert.Empty(Received);

        Step();

        Assert.Equal(["OnShareCompleted:1", "OnAuthorizeWc:2", "OnShareCompleted:"], Received);
        Assert.Equal(0, NativeMessages.PendingCount);
    }

    [Fact]
    public void AMessageSentFromAnotherThreadIsDeliveredOnTheMainThread()
    {
        var t = new Thread(() => NativeMessages.Send("Response", "OnFeedAdCallback", "from a thread"));
        t.Start();
        // Join makes sure the message is queued before the frame begins, so a single Step has to
        // deliver it.
        t.Join();

        Step();

        Assert.Equal(["OnFeedAdCallback:from a thread"], Received);
    }

    /// <summary>
    /// The rows separate the two ways to miss: no object of that name, and an object without such a
    /// method.
    /// </summary>
    [Theory]
    [InlineData("Nobody", "OnShareCompleted", "Native message Nobody.OnShareCompleted dropped: there is no active scene object named 'Nobody'.")]
    [InlineData("Response", "OnNothing", "SendMessage OnNothing has no receiver on 'Response'.")]
    public void AMessageNobodyReceives_IsAnErrorLine_AndTheNextOneArrives(string target, string method, string line)
    {
        NativeMessages.Send(target, method, "{}");
        NativeMessages.Send("Response", "OnShareCompleted", "after");

        Step();

        Assert.Equal([line], LogTexts(LogType.Error));
        Assert.Equal(["OnShareCompleted:after"], Received);
    }

    [Fact]
    public void AThrowingHandlerIsLogged_AndTheNextMessageArrives()
    {
        NativeMessages.Send("Response", "Fails", "x");
        NativeMessages.Send("Response", "OnShareCompleted", "after");

        Step();

        // The log line is the exception's type name and message, and the exception must not escape
        // from Step.
        Assert.Equal(["InvalidOperationException: handler broke on x"], LogTexts(LogType.Exception));
        Assert.Equal(["OnShareCompleted:after"], Received);
    }

    [Fact]
    public void ABodyOverTheLimitIsDroppedWithAnErrorLine()
    {
        NativeMessages.Send("Response", "OnShareCompleted", new string('x', NativeMessages.MaxBodyBytes + 1));
        NativeMessages.SendUtf8("Response", "OnShareCompleted", Encoding.UTF8.GetBytes(new string('y', NativeMessages.MaxBodyBytes + 1)));
        // The limit counts UTF-8 bytes, not characters. An é takes two bytes, so half the limit
        // plus one characters comes to the limit plus two bytes, though the string is well under
        // the limit in length.
        NativeMessages.Send("Response", "OnShareCompleted", new string('é', NativeMessages.MaxBodyBytes / 2 + 1));

        Step();

        Assert.Empty(Received);
        Assert.Equal(
        [
            $"Native message Response.OnShareCompleted dropped: its body of {NativeMessages.MaxBodyBytes + 1} bytes is over the limit of {NativeMessages.MaxBodyBytes} bytes.",
            $"Native message Response.OnShareCompleted dropped: its body of {NativeMessages.MaxBodyBytes + 1} bytes is over the limit of {NativeMessages.MaxBodyBytes} bytes.",
            $"Native message Response.OnShareCompleted dropped: its body of {NativeMessages.MaxBodyBytes + 2} bytes is over the limit of {NativeMessages.MaxBodyBytes} bytes.",
        ], LogTexts(LogType.Error));
    }

    [Fact]
    public void ABodyThatIsNotValidText_ArrivesWithReplacementCharacters_AfterAnErrorLine()
    {
        // 0xC3 opens a two-byte sequence that 0x28, a "(", cannot continue. Only the byte at index
        // 2 is replaced and the "(" is kept.
        NativeMessages.SendUtf8("Response", "OnShareCompleted", (ReadOnlySpan<byte>)[(byte)'{', (byte)'a', 0xC3, 0x28, (byte)'}']);
        // A high surrogate needs a low one after it, but "!" follows, so the character at index 2
        // is replaced.
        NativeMessages.Send("Response", "OnAuthorizeWc", "ok\uD800!");

        Step();

        Assert.Equal(["OnShareCompleted:{a\uFFFD(}", "OnAuthorizeWc:ok\uFFFD!"], Received);
        Assert.Equal(
        [
            "Native message Response.OnShareCompleted: its body is not valid UTF-8 (at byte 2); the bad bytes are replaced by U+FFFD.",
            "Native message Response.OnAuthorizeWc: its body is not valid text (a lone surrogate at character 2); the bad characters are replaced by U+FFFD.",
        ], LogTexts(LogType.Error));
    }

    [Fact]
    public void AMessageSentByAHandlerWaitsForTheNextFrame()
    {
        var chain = new SceneObject("Chain").AddComponent<Chained>();
        NativeMessages.Send("Chain", "Ping", "1");

        // Delivering in the same frame would already give "1" and "1+" here, and a handler that
        // keeps answering itself could hold the frame forever.
        Step();
        Assert.Equal(["1"], chain.Seen);
        Step();
        Assert.Equal(["1", "1+"], chain.Seen);
    }

    public sealed class Chained : ScriptBehaviour
    {
        public List<string> Seen { get; } = [];

        public void Ping(string body)
        {
            Seen.Add(body);
            // Only the first message is answered, which ends the chain after "1+".
            if (Seen.Count == 1) NativeMessages.Send("Chain", "Ping", body + "+");
        }
    }
}
