namespace Tesvalk.Engine.UI;

/// <summary>A component that substitutes the material a graphic on its object is drawn with.</summary>
public interface IMaterialModifier
{
    Material GetModifiedMaterial(Material baseMaterial);
}
