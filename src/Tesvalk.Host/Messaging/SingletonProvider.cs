/// <summary>
/// Lazy holder for a class that derives from nothing special. Not registered with
/// <see cref="SingletonManager"/>; only <see cref="Clear"/> forgets the instance.
/// </summary>
public static class SingletonProvider<T> where T : class, new()
{
    /// <summary>The instance, created on first use and again after <see cref="Clear"/>.</summary>
    public static T Instance
    {
        get
        {
            // Re-creation after Clear is not locked: two racing threads may each make one.
            T? instance = SingletonCreator.Instance;
            if (instance is null)
            {
                instance = new T();
                SingletonCreator.Instance = instance;
            }

            return instance;
        }
    }

    public static void Clear() => SingletonCreator.Instance = null;

    public static class SingletonCreator
    {
        // The explicit static constructor keeps the first creation at first use, once, under the
        // runtime's type-initialisation lock.
        static SingletonCreator()
        {
        }

        public static volatile T? Instance = new();
    }
}
