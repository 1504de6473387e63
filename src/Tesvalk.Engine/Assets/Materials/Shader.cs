namespace Tesvalk.Engine;

/// <summary>
/// A named shader and the properties it declares. The engine only knows shaders by name; the
/// window renderer maps names to its GLSL programs and draws unknown ones with the default UI
/// program. Shaders live in a process-wide registry that starts with the built-in ones.
/// </summary>
public sealed class Shader : EngineAsset
{
    public const string DefaultUI = "UI/Default";
    public const string DefaultSprite = "Sprites/Default";
    public const string UnlitTexture = "Unlit/Texture";
    public const string GuideHighlight = "UI/GuideHighlight";
    public const string FocusCover = "UI/FocusCover";
    public const string ParticleClip = "Particles/Clipped";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Shader> Registry = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> PropertyIds = new(StringComparer.Ordinal);

    private readonly Dictionary<string, ShaderProperty> _properties;

    static Shader()
    {
        var mainTex = ShaderProperty.Texture("_MainTex");
        var tint = ShaderProperty.Color("_Color", Color.white);
        var clip = new[] { ShaderProperty.Vector("_ClipRect", new Vector4(-32767f, -32767f, 32767f, 32767f)), ShaderProperty.Float("_UseClipRect") };
        Register(new Shader(DefaultUI, new[] { mainTex, tint }.Concat(clip)));
        Register(new Shader(DefaultSprite, new[] { mainTex, tint }));
        Register(new Shader(UnlitTexture, new[] { mainTex }));
        Register(new Shader(GuideHighlight, new[]
        {
            mainTex, tint,
            ShaderProperty.Vector("_Center"), ShaderProperty.Vector("_RectangleSize"),
            ShaderProperty.Vector("_CenterTop"), ShaderProperty.Float("_Radius"),
        }));
        Register(new Shader(FocusCover, new[]
        {
            mainTex, tint,
            ShaderProperty.Vector("_Center"), ShaderProperty.Float("_SliderX"), ShaderProperty.Float("_SliderY"),
        }));
        Register(new Shader(ParticleClip, new[] { mainTex, ShaderProperty.Color("_TintColor", new Color(0.5f, 0.5f, 0.5f, 0.5f)) }.Concat(clip)));
    }

    public Shader(string name, IEnumerable<ShaderProperty> properties) : base(name)
    {
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("A shader needs a name.", nameof(name));
        ArgumentNullException.ThrowIfNull(properties);
        _properties = new Dictionary<string, ShaderProperty>(StringComparer.Ordinal);
        foreach (var p in properties)
            _properties[p.Name] = p;
    }

    /// <summary>The declared properties (a concrete collection, so the renderer's loop over them allocates nothing).</summary>
    public Dictionary<string, ShaderProperty>.ValueCollection properties => _properties.Values;

    public bool HasProperty(string name) => _properties.ContainsKey(name);

    public bool TryGetProperty(string name, out ShaderProperty property) => _properties.TryGetValue(name, out property);

    /// <summary>The registered shader of that exact name, or null.</summary>
    public static Shader? Find(string name)
    {
        if (name is null)
            return null;
        lock (Gate)
            return Registry.TryGetValue(name, out var s) ? s : null;
    }

    /// <summary>Adds a shader to the registry, replacing one of the same name.</summary>
    public static void Register(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        lock (Gate)
            Registry[shader.Name] = shader;
    }

    /// <summary>A stable number for a property name, the same for the whole run.</summary>
    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            if (!PropertyIds.TryGetValue(name, out int id))
                PropertyIds[name] = id = PropertyIds.Count + 1;
            return id;
        }
    }

    /// <summary>The name <see cref="PropertyToID"/> gave <paramref name="id"/>, or null.</summary>
    internal static string? PropertyName(int id)
    {
        lock (Gate)
            foreach (var (name, value) in PropertyIds)
                if (value == id)
                    return name;
        return null;
    }
}
