using System.Buffers.Binary;
using System.Text.Json;

namespace Tesvalk.Engine;

/// <summary>
/// The stored form of a sprite:
/// <code>
///   0  4  magic "TVSP"
///   4  4  u32 little-endian length J of the description
///   8  J  UTF-8 JSON description:
///         {"rect":[x,y,w,h],"pivot":[px,py],"border":[l,b,r,t],"pixelsPerUnit":100,"texture":"path"}
///         every member optional: rect defaults to the whole texture, pivot to the centre,
///         border to none, pixels per unit to 100
///  8+J    PNG or JPEG bytes of the sprite's texture, or nothing when "texture" names another
///         asset (an atlas texture resolved like any reference)
/// </code>
/// </summary>
public static class SpriteData
{
    private static ReadOnlySpan<byte> Magic => "TVSP"u8;

    /// <summary>The stored form; give either <paramref name="image"/> or <paramref name="textureReference"/>.</summary>
    public static byte[] Encode(byte[]? image, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default, string? textureReference = null)
    {
        if ((image is null) == (textureReference is null))
            throw new ArgumentException("A sprite carries either its image or a reference to its texture.");
        var json = new MemoryStream();
        using (var w = new Utf8JsonWriter(json))
        {
            w.WriteStartObject();
            if (rect is { } r)
                WriteNumbers(w, "rect", r.x, r.y, r.width, r.height);
            if (pivot is { } p)
                WriteNumbers(w, "pivot", p.x, p.y);
            if (border != default)
                WriteNumbers(w, "border", border.x, border.y, border.z, border.w);
            w.WriteNumber("pixelsPerUnit", pixelsPerUnit);
            if (textureReference is not null)
                w.WriteString("texture", textureReference);
            w.WriteEndObject();
        }
        var meta = json.ToArray();
        var output = new byte[8 + meta.Length + (image?.Length ?? 0)];
        Magic.CopyTo(output);
        BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(4), (uint)meta.Length);
        meta.CopyTo(output, 8);
        image?.CopyTo(output, 8 + meta.Length);
        return output;
    }

    internal static Sprite Decode(AssetDecodeRequest r)
    {
        var bytes = r.Bytes;
        if (bytes.Length < 8 || !bytes.AsSpan(0, 4).SequenceEqual(Magic))
            throw new AssetFormatException(r.SourceName, "not a sprite record (bad magic)");
        uint metaLength = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4));
        if (metaLength > bytes.Length - 8)
            throw new AssetFormatException(r.SourceName, $"sprite description of {metaLength} bytes runs past the end ({bytes.Length - 8} bytes follow the header)");
        string name = AssetPaths.DisplayName(r.Name);
        Rect? rect = null;
        Vector2 pivot = new(0.5f, 0.5f);
        Vector4 border = default;
        float ppu = 100f;
        string? textureRef = null;
        try
        {
            using var doc = JsonDocument.Parse(bytes.AsMemory(8, (int)metaLength));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new AssetFormatException(r.SourceName, "sprite description is not a JSON object");
            if (root.TryGetProperty("rect", out var re))
            {
                var v = Numbers(re, 4, "rect", r.SourceName);
                rect = new Rect(v[0], v[1], v[2], v[3]);
            }
            if (root.TryGetProperty("pivot", out var pe))
            {
                var v = Numbers(pe, 2, "pivot", r.SourceName);
                pivot = new Vector2(v[0], v[1]);
            }
            if (root.TryGetProperty("border", out var be))
            {
                var v = Numbers(be, 4, "border", r.SourceName);
                border = new Vector4(v[0], v[1], v[2], v[3]);
            }
            if (root.TryGetProperty("pixelsPerUnit", out var ue))
                ppu = ue.ValueKind == JsonValueKind.Number ? ue.GetSingle() : throw new AssetFormatException(r.SourceName, "sprite \"pixelsPerUnit\" is not a number");
            if (root.TryGetProperty("texture", out var te))
                textureRef = te.ValueKind == JsonValueKind.String ? te.GetString() : throw new AssetFormatException(r.SourceName, "sprite \"texture\" is not a text");
        }
        catch (JsonException e)
        {
            throw new AssetFormatException(r.SourceName, $"sprite description is not valid JSON ({e.Message})", e);
        }

        Texture2D texture;
        int imageStart = 8 + (int)metaLength;
        if (textureRef is not null)
        {
            texture = r.Lookup.Resolve(textureRef, typeof(Texture2D)) as Texture2D
                ?? throw new AssetFormatException(r.SourceName, $"sprite texture '{textureRef}' was not found");
        }
        else
        {
            if (imageStart == bytes.Length)
                throw new AssetFormatException(r.SourceName, "sprite has neither an image nor a texture reference");
            texture = Texture2D.Decode(name, bytes[imageStart..], r.SourceName);
        }
        try
        {
            return Sprite.Create(texture, rect ?? new Rect(0, 0, texture.width, texture.height), pivot, ppu, border, name);
        }
        catch (ArgumentException e)
        {
            throw new AssetFormatException(r.SourceName, "bad sprite: " + e.Message, e);
        }
    }

    private static float[] Numbers(JsonElement e, int count, string what, string sourceName)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count)
            throw new AssetFormatException(sourceName, $"sprite \"{what}\" must be an array of {count} numbers");
        var result = new float[count];
        int i = 0;
        foreach (var item in e.EnumerateArray())
            result[i++] = item.ValueKind == JsonValueKind.Number ? item.GetSingle() : throw new AssetFormatException(sourceName, $"sprite \"{what}\" must be an array of {count} numbers");
        return result;
    }

    private static void WriteNumbers(Utf8JsonWriter w, string name, params float[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values)
            w.WriteNumberValue(v);
        w.WriteEndArray();
    }
}
