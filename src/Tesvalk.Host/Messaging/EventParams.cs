using System.Collections;

/// <summary>A parameter bag passed as the single argument of one kind of event listener.</summary>
public class EventParams
{
    public IDictionary m_param;

    public EventParams()
    {
        m_param = new Hashtable();
    }

    /// <summary>Wraps <paramref name="param"/> itself; it is shared, not copied.</summary>
    public EventParams(IDictionary param)
    {
        m_param = param;
    }

    /// <summary>The value under <paramref name="key"/>, or null when there is none.</summary>
    public object? this[object key]
    {
        get => m_param[key];
        set => m_param[key] = value;
    }
}
