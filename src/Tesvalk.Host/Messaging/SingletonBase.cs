/// <summary>
/// Base of a plain-object manager: derive as <c>class M : SingletonBase&lt;M&gt;</c> to get a locked,
/// lazily created instance that <see cref="SingletonManager.DestroyAllSingleton"/> can forget.
/// </summary>
public class SingletonBase<T> where T : class, new()
{
    private static readonly object lockHelper = new();
    private static volatile T? m_instance;
    private static SingletonManager.VoidDelegate? s_destroy;

    protected SingletonBase()
    {
    }

    /// <summary>The instance, created and registered on first use; safe from any thread.</summary>
    public static T GetInstance()
    {
        T? instance = m_instance;
        if (instance is not null)
        {
            return instance;
        }

        lock (lockHelper)
        {
            if (m_instance is null)
            {
                m_instance = new T();
                s_destroy ??= Destroy;
                SingletonManager.RegSingleton(s_destroy);
            }

            return m_instance;
        }
    }

    /// <summary>Forgets the instance; holders of it keep using it, nothing is called on it.</summary>
    public static void Destroy() => m_instance = null;
}
