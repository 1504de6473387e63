/*
 * Builds a Material from its JSON bytes. Decode finds the shader first, since a material cannot
 * exist without one, then applies the floats, vectors, colours and textures in that order through
 * the material's setters. Members walks one optional group and Vector turns an array into four
 * components. Problems found in the content are raised as an AssetFormatException carrying the
 * source name.
 */
using System.Text.Json;

namespace Tesvalk.Engine;

/// <summary>
/// The stored form of a material, JSON:
/// <code>
/// {"shader":"UI/Default",
///  "floats":{"_Radius":0.5}, "vectors":{"_Center":[0,0,0,0]}, "colors":{"_Color":[1,1,1,1]},
///  "textures":{"_MainTex":"Textures/Bg"}}
/// </code>
/// Texture values are asset references resolved in the usual order. An unknown shader name is an
/// error: a material that silently drew with another shader would be hard to trace.
/// </summary>
public static class MaterialData
{
    internal static Material Decode(AssetDecodeRequest r)
    {
        try
        {
            // The elements read below belong to this document and are valid only until it is
            // disposed, so the values are copied into the material before returning.
            using var doc = JsonDocument.Parse(r.Bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw Fail(r, "material is not a JSON object");
            if (!root.TryGetProperty("shader", out var se) || se.ValueKind != JsonValueKind.String)
                throw Fail(r, "material has no \"shader\" name");
            string shaderName = se.GetString()!;
            var shader = Shader.Find(shaderName) ?? throw Fail(r, $"material shader '{shaderName}' is not known");
            // The constructor names the material after its shader; the initializer replaces that
            // with the asset's display name.
            var m = new Material(shader) { Name = AssetPaths.DisplayName(r.Name) };
            foreach (var (name, value) in Members(root, "floats", r))
                m.SetFloat(name, value.ValueKind == JsonValueKind.Number ? value.GetSingle() : throw Fail(r, $"material float '{name}' is not a number"));
            foreach (var (name, value) in Members(root, "vectors", r))
                m.SetVector(name, Vector(value, name, r, 0f));
            // Colours go into the same table as vectors, so a name present in both groups ends
            // with the colour. Alpha defaults to 1: [1,0,0] becomes opaque red (1, 0, 0, 1).
            foreach (var (name, value) in Members(root, "colors", r))
                m.SetColor(name, Vector(value, name, r, 1f));
            foreach (var (name, value) in Members(root, "textures", r))
            {
                // An explicit null is kept as "no texture", unlike a reference that cannot be
                // found, which is an error.
                if (value.ValueKind == JsonValueKind.Null)
                {
                    m.SetTexture(name, null);
                    continue;
                }
                string path = value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Fail(r, $"material texture '{name}' is not a reference text");
                var texture = r.Lookup.Resolve(path, typeof(Texture)) as Texture
                    ?? throw Fail(r, $"material texture '{name}' refers to '{path}', which was not found");
                m.SetTexture(name, texture);
            }
            return m;
        }
        catch (JsonException e)
        {
            throw new AssetFormatException(r.SourceName, $"material is not valid JSON ({e.Message})", e);
        }
    }

    /// <summary>
    /// An iterator, so its checks run when the caller's loop starts, not at the call. A missing
    /// group yields nothing; a group that is present but null is refused as not an object.
    /// </summary>
    private static IEnumerable<(string, JsonElement)> Members(JsonElement root, string group, AssetDecodeRequest r)
    {
        if (!root.TryGetProperty(group, out var g))
            yield break;
        if (g.ValueKind != JsonValueKind.Object)
            throw Fail(r, $"material \"{group}\" is not an object");
        foreach (var p in g.EnumerateObject())
            yield return (p.Name, p.Value);
    }

    private static Vector4 Vector(JsonElement e, string name, AssetDecodeRequest r, float defaultW)
    {
        // The length check also keeps the index below within the four slots.
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() is < 2 or > 4)
            throw Fail(r, $"material value '{name}' must be an array of 2 to 4 numbers");
        // Components the array leaves out keep these starting values: [3,4] in "vectors" becomes
        // (3, 4, 0, 0).
        Span<float> v = stackalloc float[] { 0f, 0f, 0f, defaultW };
        int i = 0;
        foreach (var item in e.EnumerateArray())
            v[i++] = item.ValueKind == JsonValueKind.Number ? item.GetSingle() : throw Fail(r, $"material value '{name}' must be an array of 2 to 4 numbers");
        return new Vector4(v[0], v[1], v[2], v[3]);
    }

    private static AssetFormatException Fail(AssetDecodeRequest r, string problem) => new(r.SourceName, problem);
}
