using System.Buffers;
using System.Buffers.Text;
using System.Runtime.CompilerServices;

namespace Tesvalk.Lua.Json;

/// <summary>
/// The text encode writes, appended straight into one growable byte buffer. The walk knows the
/// shape it writes, so nothing here checks it: the walk calls <see cref="Separator"/> before
/// every array element, names bring their own, and a value after a name needs none.
/// </summary>
/// <remarks>
/// Strings are escaped only where JSON requires it: the quote, the backslash and the control
/// characters below U+0020. Everything else, non-ASCII included, stays UTF-8, so encoded text is
/// readable and compact. Callers hand in valid UTF-8. Pretty text indents four spaces a level,
/// ends lines with "\n", writes "name": value and empty containers as [] and {}. Numbers are
/// written in their shortest form that reads back the same.
/// </remarks>
internal sealed class JsonTextBuffer
{
    private static readonly SearchValues<byte> s_toEscape =
        SearchValues.Create([.. Enumerable.Range(0, 0x20).Select(b => (byte)b), (byte)'"', (byte)'\\']);

    private byte[] _buffer;
    private int _length;
    private bool _pretty;
    private int _depth;
    private bool _empty; // the innermost open container has no element yet

    public JsonTextBuffer(int capacity) => _buffer = new byte[capacity];

    public int Capacity => _buffer.Length;

    public ReadOnlySpan<byte> WrittenSpan => _buffer.AsSpan(0, _length);

    public void Reset(bool pretty)
    {
        _length = 0;
        _pretty = pretty;
        _depth = 0;
        _empty = false;
    }

    public void StartArray() => Open((byte)'[');

    public void StartObject() => Open((byte)'{');

    public void EndArray() => Close((byte)']');

    public void EndObject() => Close((byte)'}');

    /// <summary>Goes before each array element: the comma, and in pretty text the new line.</summary>
    public void Separator()
    {
        if (!_empty)
            Append((byte)',');
        _empty = false;
        if (_pretty)
            NewLine(_depth);
    }

    /// <summary>A member name, with its separator and colon.</summary>
    public void Name(ReadOnlySpan<byte> utf8)
    {
        Separator();
        Quoted(utf8);
        Append((byte)':');
        if (_pretty)
            Append((byte)' ');
    }

    /// <summary>A member name from <see cref="EncodeName"/>, with its separator.</summary>
    public void EncodedName(ReadOnlySpan<byte> encoded)
    {
        Separator();
        Reserve(encoded.Length + 1);
        encoded.CopyTo(_buffer.AsSpan(_length));
        _length += encoded.Length;
        if (_pretty)
            _buffer[_length++] = (byte)' ';
    }

    /// <summary>
    /// Makes this buffer hold only the member name quoted, escaped and followed by its colon, for
    /// <see cref="EncodedName"/>.
    /// </summary>
    public ReadOnlySpan<byte> EncodeName(ReadOnlySpan<byte> utf8)
    {
        Reset(false);
        Quoted(utf8);
        Append((byte)':');
        return WrittenSpan;
    }

    public void String(ReadOnlySpan<byte> utf8) => Quoted(utf8);

    public void Null() => Literal("null"u8);

    public void Boolean(bool value) => Literal(value ? "true"u8 : "false"u8);

    public void Integer(long value)
    {
        Reserve(20);
        Utf8Formatter.TryFormat(value, _buffer.AsSpan(_length), out int written);
        _length += written;
    }

    public void Float(double value)
    {
        // The longest shortest form, "-2.2250738585072014E-308", is 24 bytes.
        Reserve(32);
        Utf8Formatter.TryFormat(value, _buffer.AsSpan(_length), out int written);
        _length += written;
    }

    private void Literal(ReadOnlySpan<byte> text)
    {
        Reserve(text.Length);
        text.CopyTo(_buffer.AsSpan(_length));
        _length += text.Length;
    }

    private void Open(byte bracket)
    {
        Append(bracket);
        _depth++;
        _empty = true;
    }

    private void Close(byte bracket)
    {
        _depth--;
        if (_pretty && !_empty)
            NewLine(_depth);
        Append(bracket);
        _empty = false;
    }

    private void NewLine(int depth)
    {
        int width = 1 + depth * 4; // depth is bounded by the walk's stack check
        Reserve(width);
        _buffer[_length] = (byte)'\n';
        _buffer.AsSpan(_length + 1, width - 1).Fill((byte)' ');
        _length += width;
    }

    private void Quoted(ReadOnlySpan<byte> text)
    {
        int first = text.IndexOfAny(s_toEscape);
        if (first < 0)
        {
            Reserve(text.Length + 2);
            Span<byte> to = _buffer.AsSpan(_length);
            to[0] = (byte)'"';
            text.CopyTo(to[1..]);
            to[text.Length + 1] = (byte)'"';
            _length += text.Length + 2;
            return;
        }
        // Every byte from the first escaped one may become six (\u001f).
        Reserve(first + 2 + (text.Length - (long)first) * 6);
        _buffer[_length++] = (byte)'"';
        while (true)
        {
            text[..first].CopyTo(_buffer.AsSpan(_length));
            _length += first;
            Escape(text[first]);
            text = text[(first + 1)..];
            first = text.IndexOfAny(s_toEscape);
            if (first < 0)
                break;
        }
        text.CopyTo(_buffer.AsSpan(_length));
        _length += text.Length;
        _buffer[_length++] = (byte)'"';
    }

    private void Escape(byte b)
    {
        byte shortForm = b switch
        {
            (byte)'"' => (byte)'"',
            (byte)'\\' => (byte)'\\',
            (byte)'\b' => (byte)'b',
            (byte)'\f' => (byte)'f',
            (byte)'\n' => (byte)'n',
            (byte)'\r' => (byte)'r',
            (byte)'\t' => (byte)'t',
            _ => 0,
        };
        _buffer[_length++] = (byte)'\\';
        if (shortForm != 0)
        {
            _buffer[_length++] = shortForm;
            return;
        }
        "u00"u8.CopyTo(_buffer.AsSpan(_length));
        _buffer[_length + 3] = "0123456789abcdef"u8[b >> 4];
        _buffer[_length + 4] = "0123456789abcdef"u8[b & 0xF];
        _length += 5;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Append(byte b)
    {
        Reserve(1);
        _buffer[_length++] = b;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Reserve(long more)
    {
        if (_buffer.Length - _length < more)
            Grow(more);
    }

    private void Grow(long more)
    {
        long needed = _length + more;
        if (needed > Array.MaxLength)
            throw new InvalidOperationException("the encoded text would be longer than 2 GB");
        var grown = new byte[Math.Min(Array.MaxLength, Math.Max(needed, (long)_buffer.Length * 2))];
        _buffer.AsSpan(0, _length).CopyTo(grown);
        _buffer = grown;
    }
}
