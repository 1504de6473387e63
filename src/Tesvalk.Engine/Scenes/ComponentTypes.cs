using System.Reflection;

namespace Tesvalk.Engine;

/// <summary>
/// Finds component types by full name for scene and template files and for
/// <see cref="SceneObject.GetComponent(string)"/>. Explicit registrations win; otherwise every loaded
/// assembly is searched (once per name). Engine types may be named without the "Tesvalk.Engine."
/// prefix, in sub-namespaces too ("Transform", "UI.Canvas"); a type of exactly the given name wins.
/// </summary>
public static class ComponentTypes
{
    private static readonly Dictionary<string, Type> s_registered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Type?> s_found = new(StringComparer.Ordinal);
    private static int s_assemblyCountAtLastMiss;

    public static void Register(Type type) => Register(type.FullName ?? type.Name, type);

    public static void Register<T>() where T : Component => Register(typeof(T));

    /// <summary>Registers a type under an extra name (for types renamed since a file was written).</summary>
    public static void Register(string name, Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract) throw new ArgumentException($"{type} is not a concrete component type", nameof(type));
        lock (s_registered) s_registered[name] = type;
        ComponentTypeNames.Register(name);
    }

    internal static string[] RegisteredNames()
    {
        lock (s_registered) return [.. s_registered.Keys];
    }

    internal static void EnsureLocalAssembliesLoaded()
    {
        lock (s_registered)
        {
            if (!s_loadedLocalAssemblies) LoadLocalAssemblies();
        }
    }

    public static Type? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (s_registered)
        {
            if (s_registered.TryGetValue(name, out var t)) return t;
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (!s_loadedLocalAssemblies && !s_found.ContainsKey(name))
            {
                LoadLocalAssemblies();
                assemblies = AppDomain.CurrentDomain.GetAssemblies();
            }
            // A miss is remembered only until another assembly loads.
            if (s_found.TryGetValue(name, out var found) && (found is not null || assemblies.Length == s_assemblyCountAtLastMiss)) return found;
            found = Scan(assemblies, name) ?? (name.StartsWith(EnginePrefix, StringComparison.Ordinal) ? null : Scan(assemblies, EnginePrefix + name));
            s_found[name] = found;
            if (found is null) s_assemblyCountAtLastMiss = assemblies.Length;
            return found;
        }
    }

    private const string EnginePrefix = "Tesvalk.Engine.";

    private static bool s_loadedLocalAssemblies;

    // Component types of layers the program has not touched yet (their assembly is not loaded) must
    // still be found, so the program's own Tesvalk assemblies are loaded before the first search.
    private static void LoadLocalAssemblies()
    {
        s_loadedLocalAssemblies = true;
        var loaded = new HashSet<string>(AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name ?? ""), StringComparer.OrdinalIgnoreCase);
        string dir = AppContext.BaseDirectory;
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.EnumerateFiles(dir, "Tesvalk.*.dll"))
        {
            try
            {
                var assemblyName = AssemblyName.GetAssemblyName(file);
                if (loaded.Contains(assemblyName.Name ?? "")) continue;
                System.Runtime.Loader.AssemblyLoadContext.Default.LoadFromAssemblyName(assemblyName);
            }
            catch (Exception)
            {
                // Not loadable here (another target or a test adapter); its types can still be registered.
            }
        }
    }

    private static Type? Scan(Assembly[] assemblies, string fullName) => Scan(assemblies, fullName, typeof(Component));

    /// <summary>The first concrete type named <paramref name="fullName"/> deriving from <paramref name="baseType"/> in <paramref name="assemblies"/>.</summary>
    internal static Type? Scan(Assembly[] assemblies, string fullName, Type baseType)
    {
        foreach (var a in assemblies)
        {
            if (a.IsDynamic) continue;
            Type? t;
            try
            {
                t = a.GetType(fullName, throwOnError: false);
            }
            catch (Exception)
            {
                continue;
            }
            if (t is not null && baseType.IsAssignableFrom(t) && !t.IsAbstract) return t;
        }
        return null;
    }
}
