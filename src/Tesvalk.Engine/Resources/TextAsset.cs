using System.Text;

namespace Tesvalk.Engine;

/// <summary>A text or binary resource file: its bytes as stored and its text decoded as UTF-8 (without a byte-order mark).</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(string text)
    {
        _text = text ?? "";
        _bytes = Encoding.UTF8.GetBytes(_text);
    }

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        _bytes = bytes ?? [];
    }

    public string name
    {
        get => Name;
        set => Name = value;
    }

    public string text => _text ??= Decode(_bytes);

    /// <summary>The stored bytes (shared; do not change them).</summary>
    public byte[] bytes => _bytes;

    public long dataSize => _bytes.LongLength;

    public override string ToString() => text;

    private static string Decode(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}
