namespace Tesvalk.Engine;

/// <summary>
/// Resolves asset references in scene and template files: <c>{"asset": "Textures/icon", "kind": "Sprite"}</c>.
/// Returns null for a missing asset (the field is left null and a warning names the file and field).
/// </summary>
public interface IAssetResolver
{
    /// <param name="path">Resource path without extension, as written in the file.</param>
    /// <param name="kind">The kind as written ("TextAsset", "Prefab", "Sprite", "Texture2D", "AudioClip", "Font", "Material"...).</param>
    /// <param name="fieldType">The type of the field being filled.</param>
    object? Resolve(string path, string kind, Type fieldType);
}
