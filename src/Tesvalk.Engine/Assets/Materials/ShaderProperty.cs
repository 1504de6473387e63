namespace Tesvalk.Engine;

/// <summary>
/// One property a shader declares, with the value a new material starts from. Colours and vectors
/// keep their default in <see cref="DefaultVector"/>; floats in its x.
/// </summary>
public readonly record struct ShaderProperty(string Name, ShaderPropertyType Type, Vector4 DefaultVector = default)
{
    public static ShaderProperty Float(string name, float value = 0f) => new(name, ShaderPropertyType.Float, new Vector4(value, 0f, 0f, 0f));

    public static ShaderProperty Vector(string name, Vector4 value = default) => new(name, ShaderPropertyType.Vector, value);

    public static ShaderProperty Color(string name, Color value) => new(name, ShaderPropertyType.Color, value);

    public static ShaderProperty Texture(string name) => new(name, ShaderPropertyType.Texture);
}
