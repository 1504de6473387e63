/*
 * Keeps a reference to a shader and three tables of values set by name, for floats, vectors and
 * textures. A read looks in the material's own table first; floats and vectors then fall back to
 * the default the shader declares. Colours share the vector table and integers the float table.
 * The overloads taking a numeric id turn it back into its name and call the named ones, whose
 * setters store the value and raise the version.
 */
namespace Tesvalk.Engine;

/// <summary>
/// A shader with property values set by name. Unset properties read as the shader's declared
/// defaults. Graphics that change their material's properties take a copy first
/// (<see cref="Material(Material)"/>) so the shared asset stays untouched.
/// </summary>
public sealed class Material : EngineAsset
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private Shader _shader;

    /// <summary>
    /// The base call runs before the body, so it tolerates a null shader and leaves the check below
    /// to raise the named exception.
    /// </summary>
    public Material(Shader shader) : base(shader?.Name ?? "")
    {
        _shader = shader ?? throw new ArgumentNullException(nameof(shader));
    }

    /// <summary>A copy with the same shader and values, for a graphic of its own.</summary>
    public Material(Material source) : base(source?.Name ?? "")
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        // The tables are filled entry by entry, so later changes to either material do not reach
        // the other. The textures themselves are shared, and the copy's version starts at 0.
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._vectors) _vectors[k] = v;
        foreach (var (k, v) in source._textures) _textures[k] = v;
        renderQueue = source.renderQueue;
    }

    /// <summary>
    /// Swapping the shader keeps the values already set; those the new shader does not declare stay
    /// in the tables and still count for HasProperty.
    /// </summary>
    public Shader shader
    {
        get => _shader;
        set { _shader = value ?? throw new ArgumentNullException(nameof(value)); version++; }
    }

    /// <summary>Bumped on every change; the renderer uses it to refresh uniforms.</summary>
    public int version { get; private set; }

    /// <summary>Draw order bucket; -1 uses the shader's.</summary>
    public int renderQueue { get; set; } = -1;

    /// <summary>"_Color".</summary>
    public Color color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    /// <summary>"_MainTex".</summary>
    public Texture? mainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>True when the shader declares the property or a value was set on this material.</summary>
    public bool HasProperty(string name) =>
        name is not null && (_shader.HasProperty(name) || _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name));

    /// <summary>
    /// An id that was never handed out gives false here, while the getters and setters by id throw
    /// for it.
    /// </summary>
    public bool HasProperty(int nameId) => Shader.PropertyName(nameId) is { } n && HasProperty(n);

    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _floats[name] = value;
        version++;
    }

    public void SetFloat(int nameId, float value) => SetFloat(NameOf(nameId), value);

    /// <summary>
    /// Stored as a float, so whole numbers are exact only up to 16,777,216 in size; 16,777,217
    /// reads back as 16,777,216.
    /// </summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    public float GetFloat(string name)
    {
        if (_floats.TryGetValue(name, out float v))
            return v;
        // The declared type must match: a name declared as a vector reads as 0 here, not as the x
        // of its default.
        return _shader.TryGetProperty(name, out var p) && p.Type is ShaderPropertyType.Float or ShaderPropertyType.Range ? p.DefaultVector.x : 0f;
    }

    public float GetFloat(int nameId) => GetFloat(NameOf(nameId));

    /// <summary>
    /// The cast drops the fraction towards zero, so 2.9 reads as 2 and -2.9 as -2.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);

    public void SetVector(string name, Vector4 value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _vectors[name] = value;
        version++;
    }

    public void SetVector(int nameId, Vector4 value) => SetVector(NameOf(nameId), value);

    public Vector4 GetVector(string name)
    {
        if (_vectors.TryGetValue(name, out var v))
            return v;
        // With nothing set, "_TintColor" on the "Particles/Clipped" shader gives (0.5, 0.5, 0.5,
        // 0.5), while a float property or an undeclared name gives all zeros.
        return _shader.TryGetProperty(name, out var p) && p.Type is ShaderPropertyType.Vector or ShaderPropertyType.Color ? p.DefaultVector : default;
    }

    public Vector4 GetVector(int nameId) => GetVector(NameOf(nameId));

    public void SetColor(string name, Color value) => SetVector(name, value);

    public void SetColor(int nameId, Color value) => SetVector(nameId, value);

    public Color GetColor(string name) => GetVector(name);

    public Color GetColor(int nameId) => GetVector(nameId);

    public void SetTexture(string name, Texture? value)
    {
        ArgumentNullException.ThrowIfNull(name);
        // A null is stored as an entry, so HasProperty is true for the name afterwards although
        // GetTexture returns null.
        _textures[name] = value;
        version++;
    }

    public void SetTexture(int nameId, Texture? value) => SetTexture(NameOf(nameId), value);

    /// <summary>
    /// A texture destroyed after it was set reads as null, which keeps callers from drawing
    /// released pixels. Shaders declare no default texture, so there is no fallback.
    /// </summary>
    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) && t is { IsDestroyed: false } ? t : null;

    public Texture? GetTexture(int nameId) => GetTexture(NameOf(nameId));

    /// <summary>Copies every value from <paramref name="other"/> (shader included).</summary>
    public void CopyPropertiesFromMaterial(Material other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _shader = other._shader;
        _floats.Clear(); _vectors.Clear(); _textures.Clear();
        foreach (var (k, v) in other._floats) _floats[k] = v;
        foreach (var (k, v) in other._vectors) _vectors[k] = v;
        foreach (var (k, v) in other._textures) _textures[k] = v;
        version++;
    }

    /// <summary>
    /// Goes back through the id table that Shader.PropertyToID fills, so an id is valid only once
    /// that method has returned it.
    /// </summary>
    private static string NameOf(int nameId) =>
        Shader.PropertyName(nameId) ?? throw new ArgumentException($"No property name has the id {nameId}.", nameof(nameId));
}
