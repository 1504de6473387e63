using System.Reflection;

namespace Tesvalk.Engine;

/// <summary>
/// Every name a component lookup by name can mean: full and short names of the loaded component
/// types, their base types and interfaces, and registered names. A lookup that finds nothing under a
/// name no type has is almost always a typo, so it is reported once per name with the nearest names;
/// a known name with no component behind it is an ordinary "not there" and stays silent.
/// </summary>
internal static class ComponentTypeNames
{
    private const int MaxWarnedNames = 200;
    private const int MaxSuggestions = 3;

    private static readonly string EngineName = typeof(Component).Assembly.GetName().Name!;
    private static readonly object s_lock = new();
    private static HashSet<string>? s_names;
    private static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);
    private static bool s_stale = true;

    static ComponentTypeNames()
    {
        // An assembly built against the engine may bring component types; the index is rebuilt on the next miss.
        AppDomain.CurrentDomain.AssemblyLoad += (_, e) =>
        {
            if (!e.LoadedAssembly.IsDynamic && References(e.LoadedAssembly, EngineName)) s_stale = true;
        };
    }

    /// <summary>Warns once per distinct <paramref name="name"/> when no component type has it.</summary>
    public static void WarnIfUnknown(string name, string operation)
    {
        lock (s_lock)
        {
            var names = Names();
            if (names.Contains(name) || s_warned.Contains(name) || s_warned.Count >= MaxWarnedNames) return;
            s_warned.Add(name);
            var nearest = Nearest(names, name);
            string hint = nearest.Count == 0 ? "" : $" (did you mean {string.Join(" or ", nearest)}?)";
            EngineLog.LogWarning($"{operation}: no component type is named '{name}'{hint}");
        }
    }

    /// <summary>Whether some loaded component type, base type or interface, or a registration, has this full or short name.</summary>
    public static bool IsKnown(string name)
    {
        lock (s_lock) return Names().Contains(name);
    }

    internal static void Register(string name)
    {
        lock (s_lock) s_names?.Add(name);
    }

    private static HashSet<string> Names()
    {
        if (s_names is not null && !s_stale) return s_names;
        ComponentTypes.EnsureLocalAssembliesLoaded();
        s_stale = false;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (a.IsDynamic || (a != typeof(Component).Assembly && !References(a, EngineName))) continue;
            foreach (var t in TypesOf(a))
            {
                if (t is null || !typeof(Component).IsAssignableFrom(t)) continue;
                for (var b = t; b is not null && b != typeof(EngineObject); b = b.BaseType) Add(names, b);
                foreach (var i in t.GetInterfaces()) Add(names, i);
            }
        }
        foreach (var registered in ComponentTypes.RegisteredNames()) names.Add(registered);
        s_names = names;
        return names;
    }

    private static void Add(HashSet<string> names, Type t)
    {
        names.Add(t.Name);
        if (t.FullName is { } full) names.Add(full);
    }

    private static bool References(Assembly a, string name)
    {
        try
        {
            foreach (var r in a.GetReferencedAssemblies())
            {
                if (r.Name == name) return true;
            }
        }
        catch (Exception)
        {
            // An assembly that can't list its references can't hold our component types either.
        }
        return false;
    }

    private static Type?[] TypesOf(Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types;
        }
        catch (Exception)
        {
            return [];
        }
    }

    /// <summary>The known names closest to <paramref name="name"/> by edit distance (case-insensitive), nearest first.</summary>
    internal static List<string> Nearest(IEnumerable<string> names, string name)
    {
        // Compare like with like: a dotted name against full names, a bare one against short names.
        bool dotted = name.Contains('.');
        int limit = Math.Max(2, name.Length / 3);
        var scored = new List<(int Distance, string Name)>();
        int dots = name.Count(c => c == '.');
        foreach (var candidate in names)
        {
            if (candidate.Contains('.') != dotted) continue;
            // "UI.Buton" is measured against the same number of trailing segments of "Tesvalk.Engine.UI.Button".
            string compared = dotted ? Tail(candidate, dots) : candidate;
            if (Math.Abs(compared.Length - name.Length) > limit) continue;
            int d = Distance(name, compared);
            if (d <= limit) scored.Add((d, candidate));
        }
        scored.Sort((x, y) => x.Distance != y.Distance ? x.Distance.CompareTo(y.Distance) : string.CompareOrdinal(x.Name, y.Name));
        var result = new List<string>();
        foreach (var (d, n) in scored)
        {
            if (result.Count == MaxSuggestions || d > scored[0].Distance + 1) break;
            result.Add(n);
        }
        return result;
    }

    private static string Tail(string fullName, int dots)
    {
        int start = fullName.Length;
        for (int i = 0; i <= dots; i++)
        {
            start = fullName.LastIndexOf('.', start - 1);
            if (start < 0) return fullName;
        }
        return fullName[(start + 1)..];
    }

    private static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + cost);
            }
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }
}
