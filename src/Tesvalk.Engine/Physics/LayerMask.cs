namespace Tesvalk.Engine;

/// <summary>
/// Physics layers: a scene object sits on one of 32 layers (<see cref="SceneObject.layer"/>), a ray
/// cast takes a mask of the layers it sees. Layer 2 is the one default casts ignore.
/// </summary>
public static class LayerMask
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    private static readonly string[] s_names = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI"];

    public static string LayerToName(int layer) => (uint)layer < (uint)s_names.Length ? s_names[layer] : "";

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < s_names.Length; i++)
            if (s_names[i] == name) return i;
        return -1;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames ?? [])
            if (NameToLayer(n) is var l and >= 0) mask |= 1 << l;
        return mask;
    }
}
