namespace Tesvalk.Engine;

/// <summary>
/// The named layers renderers sort by, drawn in the order they were added: "Default" (identifier
/// 0) first. A renderer given a name not yet known adds the layer above the others, so a scene
/// file's layers work without set-up; <see cref="Define"/> fixes an order ahead. Process-wide, as
/// layers are project settings; a new engine starts again from "Default".
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    // Identifiers in drawing order; the identifier is the position in the order they were added.
    private static readonly List<string> s_names = [DefaultName];
    private static readonly List<int> s_order = [0];
    private static Engine? s_engine;

    private static void Sync()
    {
        var current = Engine.HasCurrent ? Engine.Current : null;
        if (ReferenceEquals(current, s_engine)) return;
        s_engine = current;
        s_names.Clear();
        s_names.Add(DefaultName);
        s_order.Clear();
        s_order.Add(0);
    }

    /// <summary>The layer names in drawing order.</summary>
    public static string[] layers
    {
        get
        {
            Sync();
            return [.. s_order.Select(id => s_names[id])];
        }
    }

    /// <summary>Puts the named layers in this drawing order (adding those not yet known); layers not named keep their place after them.</summary>
    public static void Define(string[] names)
    {
        if (names is null) throw new ArgumentNullException(null, "SortingLayer.Define needs an array of layer names, got nil");
        Sync();
        // All or nothing: a refused list must not leave half its names behind as layers.
        var added = new HashSet<string>(StringComparer.Ordinal);
        foreach (var n in names)
        {
            if (string.IsNullOrEmpty(n)) throw new ArgumentException($"SortingLayer.Define: a sorting layer needs a name, got {(n is null ? "nil" : "an empty text")}");
            if (!s_names.Contains(n)) added.Add(n);
        }
        if (s_names.Count + added.Count > MaxLayers)
            throw new ArgumentOutOfRangeException(null, $"SortingLayer.Define: {added.Count} new layers would make more than {MaxLayers}; none is added");
        var ids = new List<int>();
        foreach (var n in names) ids.Add(GetOrAdd(n, "SortingLayer.Define"));
        var rest = s_order.Where(id => !ids.Contains(id)).ToList();
        s_order.Clear();
        s_order.AddRange(ids.Distinct());
        s_order.AddRange(rest);
        DrawChanges.MarkWorld();
    }

    /// <summary>The identifier of the named layer, or -1.</summary>
    public static int NameToID(string name)
    {
        Sync();
        return name is null ? -1 : s_names.IndexOf(name);
    }

    /// <summary>The name of the layer, or "" for an identifier that names none.</summary>
    public static string IDToName(int id)
    {
        Sync();
        return (uint)id < (uint)s_names.Count ? s_names[id] : "";
    }

    public static bool IsValid(int id)
    {
        Sync();
        return (uint)id < (uint)s_names.Count;
    }

    /// <summary>The layer's place in the drawing order (0 draws first), or -1.</summary>
    public static int GetLayerValueFromID(int id)
    {
        Sync();
        return s_order.IndexOf(id);
    }

    public static int GetLayerValueFromName(string name) => GetLayerValueFromID(NameToID(name));

    /// <summary>Most layers a game may name: a runaway script adding names cannot grow the table without end.</summary>
    public const int MaxLayers = 256;

    internal static int GetOrAdd(string? name, string member)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException($"{member}: a sorting layer needs a name, got {(name is null ? "nil" : "an empty text")}");
        Sync();
        int id = s_names.IndexOf(name);
        if (id >= 0) return id;
        if (s_names.Count >= MaxLayers) throw new ArgumentOutOfRangeException(null, $"{member}: there are {MaxLayers} sorting layers already; '{name}' is not added");
        s_names.Add(name);
        s_order.Add(s_names.Count - 1);
        DrawChanges.MarkWorld();
        return s_names.Count - 1;
    }
}
