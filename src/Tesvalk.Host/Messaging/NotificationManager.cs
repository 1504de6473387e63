namespace Nolq;

/// <summary>
/// Named messages posted from any thread and delivered on the main thread, one pump per frame, in order
/// of posting. A message posted while a pump delivers is held back: the next pump moves it forward and
/// the one after delivers it. Everything runs under one re-entrant lock, the queue's own monitor, held
/// for the whole delivery, so a callback may post, subscribe and unsubscribe.
/// </summary>
public class NotificationManager
{
    public delegate void MsgCallback(MessageObject msg);

    private static volatile bool isInCalling;

    private Dictionary<string, List<MsgCallback?>> registedCallbacks = new(StringComparer.Ordinal);
    private readonly List<MessageObject> delayedNotifyMsgs = [];
    private readonly List<MessageObject> realCallbacks = [];
    private bool pumping;

    public static NotificationManager Instance => SingletonProvider<NotificationManager>.Instance;

    /// <summary>Does nothing; reading <see cref="Instance"/> to call it creates the queue.</summary>
    public void Init()
    {
    }

    /// <summary>Adds <paramref name="msgCallback"/> under <paramref name="msgName"/> unless an equal one is there.</summary>
    public void Subscribe(string msgName, MsgCallback? msgCallback)
    {
        lock (this)
        {
            if (!registedCallbacks.TryGetValue(msgName, out List<MsgCallback?>? callbacks))
            {
                callbacks = [];
                registedCallbacks.Add(msgName, callbacks);
            }

            if (!callbacks.Contains(msgCallback))
            {
                callbacks.Add(msgCallback);
            }
        }
    }

    /// <summary>Removes the first equal callback; the name stays registered even with an empty list.</summary>
    public void UnSubscribe(string msgName, MsgCallback? msgCallback)
    {
        lock (this)
        {
            if (registedCallbacks.TryGetValue(msgName, out List<MsgCallback?>? callbacks))
            {
                callbacks.Remove(msgCallback);
            }
        }
    }

    /// <summary>
    /// Queues a message when <paramref name="MsgName"/> is registered, else drops it silently. One value is
    /// the payload itself; otherwise the payload is the array of values (empty for none, null when no
    /// array is passed).
    /// </summary>
    public void Notify(string MsgName, params object?[]? values) => Enqueue(MsgName, values is { Length: 1 } ? values[0] : values);

    /// <summary>
    /// Queues <paramref name="value"/> as the payload, as the form with a list of values does for one
    /// value, without the list: a post then allocates only its message.
    /// </summary>
    public void Notify(string MsgName, object? value) => Enqueue(MsgName, value);

    private void Enqueue(string msgName, object? payload)
    {
        lock (this)
        {
            if (!registedCallbacks.ContainsKey(msgName))
            {
                return;
            }

            var msg = new MessageObject(msgName, payload);
            (isInCalling ? delayedNotifyMsgs : realCallbacks).Add(msg);
        }
    }

    /// <summary>
    /// One pump, on the main thread once per frame: delivers every waiting message, or, when none waits,
    /// moves the held-back ones forward for the next pump. A pump called from inside a callback does
    /// nothing, since the delivery in progress already owns the queue.
    /// </summary>
    public void Update()
    {
        lock (this)
        {
            if (pumping)
            {
                return;
            }

            if (realCallbacks.Count == 0)
            {
                realCallbacks.AddRange(delayedNotifyMsgs);
                delayedNotifyMsgs.Clear();
                return;
            }

            pumping = true;
            isInCalling = true;
            try
            {
                foreach (MessageObject msg in realCallbacks)
                {
                    Deliver(msg);
                }
            }
            finally
            {
                realCallbacks.Clear();
                pumping = false;
                // Cleared before the lock is released: another thread cannot post during the delivery, so
                // its posts never land among the held-back ones and keep their order of posting.
                isInCalling = false;
            }
        }
    }

    private void Deliver(MessageObject msg)
    {
        if (!registedCallbacks.ContainsKey(msg.MsgName))
        {
            MessagingLog.Info("MSG_ALREADY_DELETED:" + msg.MsgName);
            return;
        }

        // The list is read afresh at every step: callbacks may subscribe, unsubscribe or reset.
        for (int i = 0; registedCallbacks.TryGetValue(msg.MsgName, out List<MsgCallback?>? callbacks) && i < callbacks.Count; i++)
        {
            MsgCallback? callback = callbacks[i];
            if (callback is null)
            {
                continue;
            }

            try
            {
                callback(msg);
            }
            catch (Exception e)
            {
                MessagingLog.Error("CallbackError:" + msg.MsgName + " : " + e);
            }
        }
    }

    /// <summary>Keeps only the subscriptions whose name starts with "_" (their lists themselves); queued messages stay.</summary>
    public void Reset()
    {
        lock (this)
        {
            var kept = new Dictionary<string, List<MsgCallback?>>(StringComparer.Ordinal);
            foreach (KeyValuePair<string, List<MsgCallback?>> entry in registedCallbacks)
            {
                if (entry.Key.StartsWith('_'))
                {
                    kept.Add(entry.Key, entry.Value);
                }
            }

            registedCallbacks = kept;
        }
    }

    public void Destroy() => Reset();
}
