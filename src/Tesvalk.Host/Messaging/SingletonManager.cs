/// <summary>
/// Keeps one forget-callable per lazily created <see cref="SingletonBase{T}"/> instance so that all of
/// them can be dropped at once (a reset of the game). Not locked: registration runs under the creating
/// holder's lock, and <see cref="DestroyAllSingleton"/> must not race a creation on another thread.
/// </summary>
public static class SingletonManager
{
    public delegate void VoidDelegate();

    private static readonly List<VoidDelegate> m_singletonList = [];

    public static void RegSingleton(VoidDelegate fun) => m_singletonList.Add(fun);

    /// <summary>
    /// Calls every registered callable in registration order, then empties the list. A callable that
    /// raises stops the pass and leaves the list as it was.
    /// </summary>
    public static void DestroyAllSingleton()
    {
        foreach (VoidDelegate fun in m_singletonList)
        {
            fun();
        }

        m_singletonList.Clear();
    }
}
