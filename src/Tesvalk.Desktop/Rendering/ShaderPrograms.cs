using Raylib_cs;
using Tesvalk.Engine;
using EngineShader = Tesvalk.Engine.Shader;
using Vector4 = Tesvalk.Engine.Vector4;
using Material = Tesvalk.Engine.Material;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// The device programs for engine shaders, compiled on first use. A material whose shader has no
/// program of its own draws with the default UI program; one program that fails to compile is
/// reported once and falls back the same way.
/// </summary>
internal sealed unsafe class ShaderPrograms : IDisposable
{
    private sealed class Program
    {
        public required Raylib_cs.Shader Device;
        public readonly Dictionary<string, int> Locations = new(StringComparer.Ordinal);

        public int Location(string name)
        {
            if (!Locations.TryGetValue(name, out int loc))
                Locations[name] = loc = Raylib.GetShaderLocation(Device, name);
            return loc;
        }
    }

    private static readonly Dictionary<string, string> Fragments = new(StringComparer.Ordinal)
    {
        [EngineShader.DefaultUI] = ShaderSources.DefaultUI,
        [EngineShader.DefaultSprite] = ShaderSources.DefaultUI,
        [EngineShader.UnlitTexture] = ShaderSources.DefaultUI,
        [EngineShader.GuideHighlight] = ShaderSources.GuideHighlight,
        [EngineShader.FocusCover] = ShaderSources.FocusCover,
        [EngineShader.ParticleClip] = ShaderSources.ParticleClip,
    };

    private readonly Dictionary<string, Program?> _programs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Program> _bySource = new(StringComparer.Ordinal);
    private Program? _unclipped;
    private bool _unclippedTried;

    /// <summary>True when the renderer has a program of its own for this shader name.</summary>
    public static bool Knows(string shaderName) => Fragments.ContainsKey(shaderName);

    /// <summary>
    /// Binds the program for <paramref name="material"/> and loads its property values as uniforms;
    /// returns the program. The caller has drawn whatever used the previous values. <paramref name="flipY"/>
    /// draws upside down (into a texture held top row first, as the screen may be).
    /// </summary>
    public Raylib_cs.Shader Use(Material? material, Vector4 canvasToScreen, int screenWidth, int screenHeight, bool flipY = false)
    {
        string name = material?.shader.Name ?? EngineShader.DefaultUI;
        var program = Find(name) ?? Find(EngineShader.DefaultUI)!;
        if (ReferenceEquals(program, Find(EngineShader.DefaultUI)) && !ClipsByRect(material) && Unclipped() is { } unclipped)
            program = unclipped;
        Enable(program, screenWidth, screenHeight);
        SetVector(program, "_Color", new Vector4(1, 1, 1, 1));
        SetFloat(program, UseClipRect, 0f);
        SetFloat(program, "_FlipY", flipY ? 1f : 0f);
        SetVector(program, "_CanvasToScreen", canvasToScreen);
        if (material is null)
            return program.Device;
        foreach (var p in material.shader.properties)
        {
            switch (p.Type)
            {
                case ShaderPropertyType.Float or ShaderPropertyType.Range:
                    SetFloat(program, p.Name, material.GetFloat(p.Name));
                    break;
                case ShaderPropertyType.Vector or ShaderPropertyType.Color:
                    SetVector(program, p.Name, material.GetVector(p.Name));
                    break;
            }
        }
        return program.Device;
    }

    // Only a shader that declares the switch can turn it on: undeclared values are never sent.
    internal static bool ClipsByRect(Material? material) =>
        material is not null && material.shader.HasProperty(UseClipRect) && material.GetFloat(UseClipRect) != 0f;

    private const string UseClipRect = "_UseClipRect";

    // The default program without its clip test; null (use the default) if it did not compile.
    private Program? Unclipped()
    {
        if (_unclippedTried)
            return _unclipped;
        _unclippedTried = true;
        var device = Raylib.LoadShaderFromMemory(ShaderSources.Vertex, ShaderSources.DefaultUIUnclipped);
        if (Raylib.IsShaderValid(device) && device.Id != Rlgl.GetShaderIdDefault())
            _bySource[ShaderSources.DefaultUIUnclipped] = _unclipped = new Program { Device = device };
        return _unclipped;
    }

    private Program? _copy;
    private bool _copyTried;

    /// <summary>
    /// Binds the program that shows a picture texel for texel (its texture, nothing multiplied in:
    /// a software GL spends about a third less on such a screen-sized quad); the default program
    /// where that one did not compile, which gives the same pixels.
    /// </summary>
    public void UseCopy(int screenWidth, int screenHeight)
    {
        if (!_copyTried)
        {
            _copyTried = true;
            var device = Raylib.LoadShaderFromMemory(ShaderSources.Vertex, ShaderSources.Copy);
            if (Raylib.IsShaderValid(device) && device.Id != Rlgl.GetShaderIdDefault())
                _bySource[ShaderSources.Copy] = _copy = new Program { Device = device };
        }
        if (_copy is not { } copy)
        {
            Use(null, default, screenWidth, screenHeight);
            return;
        }
        Enable(copy, screenWidth, screenHeight);
    }

    /// <summary>The default UI program, compiled if needed: its attribute locations are every program's.</summary>
    public Raylib_cs.Shader Default => (Find(EngineShader.DefaultUI) ?? throw new InvalidOperationException("the default UI program did not compile")).Device;

    private Program? Find(string shaderName)
    {
        if (_programs.TryGetValue(shaderName, out var known))
            return known;
        Program? program = null;
        if (Fragments.TryGetValue(shaderName, out var fragment))
        {
            if (!_bySource.TryGetValue(fragment, out program))
            {
                var device = Raylib.LoadShaderFromMemory(ShaderSources.Vertex, fragment);
                if (Raylib.IsShaderValid(device) && device.Id != Rlgl.GetShaderIdDefault())
                    _bySource[fragment] = program = new Program { Device = device };
                else
                    EngineLog.LogError($"Renderer: the program for shader '{shaderName}' did not compile; drawing it with '{EngineShader.DefaultUI}'.");
            }
        }
        _programs[shaderName] = program;
        return program;
    }

    // Binds the program with the values every program reads: the screen's size and texture unit 0.
    private static void Enable(Program program, int screenWidth, int screenHeight)
    {
        Rlgl.EnableShader(program.Device.Id);
        int loc = program.Location("_ScreenSize");
        if (loc >= 0)
        {
            float* size = stackalloc float[2] { screenWidth, screenHeight };
            Rlgl.SetUniform(loc, size, (int)ShaderUniformDataType.Vec2, 1);
        }
        loc = program.Location("texture0");
        if (loc >= 0)
        {
            int unit = 0;
            Rlgl.SetUniform(loc, &unit, (int)ShaderUniformDataType.Int, 1);
        }
    }

    private static unsafe void SetFloat(Program program, string name, float value)
    {
        int loc = program.Location(name);
        if (loc >= 0)
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Float, 1);
    }

    private static unsafe void SetVector(Program program, string name, Vector4 value)
    {
        int loc = program.Location(name);
        if (loc < 0)
            return;
        float* v = stackalloc float[4] { value.x, value.y, value.z, value.w };
        Rlgl.SetUniform(loc, v, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Dispose()
    {
        foreach (var program in _bySource.Values)
            Raylib.UnloadShader(program.Device);
        _bySource.Clear();
        _programs.Clear();
        _unclipped = _copy = null;
        _unclippedTried = _copyTried = false;
    }
}
