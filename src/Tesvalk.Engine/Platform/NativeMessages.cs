using System.Text;

namespace Tesvalk.Engine.Platform;

/// <summary>
/// The native side's messages to the scene: a scene object by name, a handler name and one text.
/// <see cref="Send(string, string, string?)"/> may be called from any thread; messages are delivered
/// in the order sent, on the main thread, at the start of the next frame (after input), through
/// <see cref="SceneObject.SendMessage"/>. A message for an object that does not exist, or whose
/// body is too large or not valid text, is reported as an error line and the game goes on.
/// </summary>
public static class NativeMessages
{
    /// <summary>Largest body delivered, in UTF-8 bytes; larger ones are dropped with an error line (a body is one JSON answer, never a payload).</summary>
    public const int MaxBodyBytes = 1 << 20;

    private static readonly object s_gate = new();
    private static List<(string Object, string Method, string Body)> s_pending = new();
    private static List<(string Object, string Method, string Body)> s_delivering = new();

    /// <summary>Messages sent and not delivered yet.</summary>
    public static int PendingCount
    {
        get
        {
            lock (s_gate) return s_pending.Count;
        }
    }

    /// <summary>Queues a message; a null body is the empty text.</summary>
    public static void Send(string objectName, string methodName, string? message)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(methodName);
        message ??= "";
        if (message.Length > MaxBodyBytes || Encoding.UTF8.GetByteCount(message) > MaxBodyBytes)
        {
            EngineLog.LogError($"Native message {objectName}.{methodName} dropped: its body of {Encoding.UTF8.GetByteCount(message)} bytes is over the limit of {MaxBodyBytes} bytes.");
            return;
        }
        if (FirstLoneSurrogate(message) is int at and >= 0)
        {
            // A broken UTF-16 string cannot become valid Lua text; the script still gets its answer.
            EngineLog.LogError($"Native message {objectName}.{methodName}: its body is not valid text (a lone surrogate at character {at}); the bad characters are replaced by U+FFFD.");
            message = Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(message));
        }
        lock (s_gate) s_pending.Add((objectName, methodName, message));
    }

    /// <summary>Queues a message whose body arrives as UTF-8 bytes (the form a native bridge hands over).</summary>
    public static void SendUtf8(string objectName, string methodName, ReadOnlySpan<byte> utf8Body)
    {
        if (utf8Body.Length > MaxBodyBytes)
        {
            EngineLog.LogError($"Native message {objectName}.{methodName} dropped: its body of {utf8Body.Length} bytes is over the limit of {MaxBodyBytes} bytes.");
            return;
        }
        if (!System.Text.Unicode.Utf8.IsValid(utf8Body))
            EngineLog.LogError($"Native message {objectName}.{methodName}: its body is not valid UTF-8 (at byte {FirstInvalidUtf8(utf8Body)}); the bad bytes are replaced by U+FFFD.");
        Send(objectName, methodName, Encoding.UTF8.GetString(utf8Body));
    }

    /// <summary>The native side's turn, then delivery of what it and others sent; the engine runs it after input.</summary>
    internal static void StartFrame()
    {
        try
        {
            JavaVm.NativeSide.Update(Time.unscaledTime);
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
        DeliverPending();
    }

    /// <summary>Drops every pending message (a host starting a new run).</summary>
    public static void Clear()
    {
        lock (s_gate) s_pending.Clear();
    }

    /// <summary>
    /// Delivers what was sent before this call; messages sent by the handlers wait for the next
    /// frame. Run by the engine at the start of each frame, on the main thread.
    /// </summary>
    public static void DeliverPending()
    {
        List<(string Object, string Method, string Body)> batch;
        lock (s_gate)
        {
            if (s_pending.Count == 0) return;
            batch = s_pending;
            s_pending = s_delivering;
            s_delivering = batch;
        }
        try
        {
            foreach (var (objectName, method, body) in batch)
            {
                try
                {
                    var target = SceneObject.Find(objectName);
                    if (target is null)
                    {
                        EngineLog.LogError($"Native message {objectName}.{method} dropped: there is no active scene object named '{objectName}'.");
                        continue;
                    }
                    target.SendMessage(method, body, requireReceiver: true);
                }
                catch (Exception e)
                {
                    EngineLog.LogException(e);
                }
            }
        }
        finally
        {
            batch.Clear();
        }
    }

    private static int FirstLoneSurrogate(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) i++;
            else if (char.IsSurrogate(c)) return i;
        }
        return -1;
    }

    private static int FirstInvalidUtf8(ReadOnlySpan<byte> bytes)
    {
        var chars = new char[Math.Min(bytes.Length, 4096)];
        int offset = 0;
        while (true)
        {
            var status = System.Text.Unicode.Utf8.ToUtf16(bytes[offset..], chars, out int read, out _, replaceInvalidSequences: false);
            offset += read;
            if (status != System.Buffers.OperationStatus.DestinationTooSmall) return offset;
        }
    }
}
