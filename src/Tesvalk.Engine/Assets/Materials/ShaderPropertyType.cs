namespace Tesvalk.Engine;

/// <summary>The value kind of a shader property.</summary>
public enum ShaderPropertyType
{
    Color = 0,
    Vector = 1,
    Float = 2,
    Range = 3,
    Texture = 4,
}
