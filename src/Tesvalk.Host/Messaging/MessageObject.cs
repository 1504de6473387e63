namespace Nolq;

/// <summary>A queued message: its name and payload.</summary>
public class MessageObject
{
    public object? MsgValue;
    public string MsgName;

    /// <summary>Names the message after the object's own full class name, so derived classes name their messages.</summary>
    public MessageObject()
    {
        MsgName = GetType().FullName!;
    }

    public MessageObject(string msgName, object? msgValue)
    {
        MsgName = msgName;
        MsgValue = msgValue;
    }
}
