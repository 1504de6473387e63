/*
 * Writes and reads the sprite record, and turns one into a Sprite. Encode lays out the header, the
 * JSON description and the optional image bytes. Read reverses that without touching the pixels,
 * leaving absent rectangles and pivot null. Decode calls Read, gets the texture from the reference
 * or from the embedded image, fills in the defaults that depend on the texture's size, and lets
 * Sprite.Create check the geometry. Failures in the record are reported as AssetFormatException
 * with the source name.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Tesvalk.Engine;

/// <summary>
/// The stored form of a sprite:
/// <code>
///   0  4  magic "TVSP"
///   4  4  u32 little-endian length J of the description
///   8  J  UTF-8 JSON description:
///         {"rect":[x,y,w,h],"pivot":[px,py],"border":[l,b,r,t],"pixelsPerUnit":100,"texture":"path",
///          "textureRect":[x,y,w,h]}
///         every member optional: rect defaults to the whole texture, pivot to the centre,
///         border to none, pixels per unit to 100; textureRect (where the pixels are in the
///         texture, when a packer moved them into an atlas page) to rect
///  8+J    PNG or JPEG bytes of the sprite's texture, or nothing when "texture" names another
///         asset (an atlas texture resolved like any reference)
/// </code>
/// </summary>
public static class SpriteData
{
    private static ReadOnlySpan<byte> Magic => "TVSP"u8;

    /// <summary>The stored form; give either <paramref name="image"/> or <paramref name="textureReference"/>.</summary>
    public static byte[] Encode(byte[]? image, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default, string? textureReference = null, Rect? textureRect = null)
    {
        // The two null tests are equal when both are given or both are missing, so one comparison
        // refuses both cases.
        if ((image is null) == (textureReference is null))
            throw new ArgumentException("A sprite carries either its image or a reference to its texture.");
        var json = new MemoryStream();
        // The writer buffers its output, so it must be disposed, which flushes it, before the
        // stream is turned into an array below.
        using (var w = new Utf8JsonWriter(json))
        {
            w.WriteStartObject();
            if (rect is { } r)
                WriteNumbers(w, "rect", r.x, r.y, r.width, r.height);
            if (pivot is { } p)
                WriteNumbers(w, "pivot", p.x, p.y);
            // A zero border is left out, and Read gives a zero border when the member is absent,
            // so it survives the round trip.
            if (border != default)
                WriteNumbers(w, "border", border.x, border.y, border.z, border.w);
            w.WriteNumber("pixelsPerUnit", pixelsPerUnit);
            if (textureReference is not null)
                w.WriteString("texture", textureReference);
            if (textureRect is { } t)
                WriteNumbers(w, "textureRect", t.x, t.y, t.width, t.height);
            w.WriteEndObject();
        }
        var meta = json.ToArray();
        // With only an image given, the description is {"pixelsPerUnit":100}, 21 bytes, so the
        // image starts at byte 29. With a reference, the record ends where the description does.
        var output = new byte[8 + meta.Length + (image?.Length ?? 0)];
        Magic.CopyTo(output);
        BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(4), (uint)meta.Length);
        meta.CopyTo(output, 8);
        image?.CopyTo(output, 8 + meta.Length);
        return output;
    }

    /// <summary>A stored sprite taken apart: its description, and the image it carries (empty when it names a texture).</summary>
    public sealed record Parts(Rect? Rect, Vector2? Pivot, Vector4 Border, float PixelsPerUnit, string? TextureReference, Rect? TextureRect, ReadOnlyMemory<byte> Image);

    /// <summary>Takes a stored sprite apart; bad bytes raise <see cref="AssetFormatException"/> naming <paramref name="sourceName"/>.</summary>
    public static Parts Read(byte[] bytes, string sourceName)
    {
        // The length test comes first so that the magic and the length field can be read, and so
        // that the subtraction below cannot go negative.
        if (bytes.Length < 8 || !bytes.AsSpan(0, 4).SequenceEqual(Magic))
            throw new AssetFormatException(sourceName, "not a sprite record (bad magic)");
        uint metaLength = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4));
        // The unsigned length and the signed remainder are compared as 64-bit values, so a length
        // such as 4,294,967,295 is refused rather than wrapping. Past this point the casts to int
        // cannot overflow.
        if (metaLength > bytes.Length - 8)
            throw new AssetFormatException(sourceName, $"sprite description of {metaLength} bytes runs past the end ({bytes.Length - 8} bytes follow the header)");
        // Null means "not given". The rectangle and pivot defaults are left to Decode, because the
        // whole-texture rectangle needs a texture size that is not known here.
        Rect? rect = null, textureRect = null;
        Vector2? pivot = null;
        Vector4 border = default;
        float ppu = 100f;
        string? textureRef = null;
        try
        {
            // A description of length 0 is not valid JSON, so it ends in the catch below.
            using var doc = JsonDocument.Parse(bytes.AsMemory(8, (int)metaLength));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new AssetFormatException(sourceName, "sprite description is not a JSON object");
            // Only an absent member gets the default; one that is present with a null value fails
            // the array check.
            if (root.TryGetProperty("rect", out var re))
                rect = ToRect(Numbers(re, 4, "rect", sourceName));
            if (root.TryGetProperty("pivot", out var pe))
            {
                var v = Numbers(pe, 2, "pivot", sourceName);
                pivot = new Vector2(v[0], v[1]);
            }
            if (root.TryGetProperty("border", out var be))
            {
                var v = Numbers(be, 4, "border", sourceName);
                border = new Vector4(v[0], v[1], v[2], v[3]);
            }
            if (root.TryGetProperty("pixelsPerUnit", out var ue))
                ppu = ue.ValueKind == JsonValueKind.Number ? ue.GetSingle() : throw new AssetFormatException(sourceName, "sprite \"pixelsPerUnit\" is not a number");
            if (root.TryGetProperty("texture", out var te))
                textureRef = te.ValueKind == JsonValueKind.String ? te.GetString() : throw new AssetFormatException(sourceName, "sprite \"texture\" is not a text");
            if (root.TryGetProperty("textureRect", out var tr))
                textureRect = ToRect(Numbers(tr, 4, "textureRect", sourceName));
        }
        catch (JsonException e)
        {
            throw new AssetFormatException(sourceName, $"sprite description is not valid JSON ({e.Message})", e);
        }
        // The image is a view into the given array, not a copy, so the array must stay unchanged
        // while the parts are in use.
        return new Parts(rect, pivot, border, ppu, textureRef, textureRect, bytes.AsMemory(8 + (int)metaLength));
    }

    private static Rect ToRect(float[] v) => new(v[0], v[1], v[2], v[3]);

    internal static Sprite Decode(AssetDecodeRequest r)
    {
        var parts = Read(r.Bytes, r.SourceName);
        string name = AssetPaths.DisplayName(r.Name);
        Texture2D texture;
        // A reference takes precedence: when the description names a texture, image bytes that
        // follow it are ignored.
        if (parts.TextureReference is { } textureRef)
        {
            texture = r.Lookup.Resolve(textureRef, typeof(Texture2D)) as Texture2D
                ?? throw new AssetFormatException(r.SourceName, $"sprite texture '{textureRef}' was not found");
        }
        else
        {
            if (parts.Image.IsEmpty)
                throw new AssetFormatException(r.SourceName, "sprite has neither an image nor a texture reference");
            // The embedded texture gets the sprite's own display name, and errors in its bytes are
            // reported against the sprite's source.
            texture = Texture2D.Decode(name, parts.Image.ToArray(), r.SourceName);
        }
        try
        {
            // A sprite in an atlas needs its "rect" as well. With a 512 × 512 page, "textureRect"
            // [64,0,32,32] and no "rect", the rectangle becomes 512 × 512, differs in size from
            // its place, and is refused by Sprite.Create.
            var rect = parts.Rect ?? new Rect(0, 0, texture.width, texture.height);
            return Sprite.Create(texture, rect, parts.TextureRect ?? rect, parts.Pivot ?? new Vector2(0.5f, 0.5f), parts.PixelsPerUnit, parts.Border, name);
        }
        catch (ArgumentException e)
        {
            // Sprite.Create reports bad geometry as argument errors, including the out-of-range
            // one for a pixelsPerUnit of 0. Here the values came from the file, so they become
            // format errors.
            throw new AssetFormatException(r.SourceName, "bad sprite: " + e.Message, e);
        }
    }

    /// <summary>
    /// The count must match exactly, so callers can index the result without checking, and the fill
    /// below stays within the array.
    /// </summary>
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

    /// <summary>
    /// The order of the values is the stored order, so it must match the order in which Read takes
    /// them apart: x, y, width, height for a rectangle.
    /// </summary>
    private static void WriteNumbers(Utf8JsonWriter w, string name, params float[] values)
    {
        w.WriteStartArray(name);
        foreach (var v in values)
            w.WriteNumberValue(v);
        w.WriteEndArray();
    }
}
