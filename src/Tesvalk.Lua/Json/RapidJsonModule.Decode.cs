using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using static Tesvalk.Lua.Json.JsonLuaApi;

namespace Tesvalk.Lua.Json;

public static unsafe partial class RapidJsonModule
{
    // decode(text): the value, or nil and "<what> (<byte offset>)".
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int DecodeFunction(nint l)
    {
        try
        {
            if (lua_type(l, 1) != TString)
                return PushFailure(l, "bad argument #1 to 'decode' (string expected)");
            lua_settop(l, 1);
            return Decode(l, ToBytes(l, 1), null, 0);
        }
        catch (Exception ex)
        {
            lua_settop(l, 1);
            return PushFailure(l, "decode failed: " + ex.Message);
        }
    }

    // load(file): like decode on the file's bytes, a leading UTF-8 byte-order mark skipped.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int LoadFunction(nint l)
    {
        try
        {
            if (lua_type(l, 1) != TString)
                return PushFailure(l, "bad argument #1 to 'load' (string expected)");
            lua_settop(l, 1);
            string path = Encoding.UTF8.GetString(ToBytes(l, 1));
            byte[] data;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return PushFailure(l, $"cannot read '{path}': {FileFailureReason(ex)}");
            }
            ReadOnlySpan<byte> text = data;
            int skipped = text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
            return Decode(l, text[skipped..], path, skipped);
        }
        catch (Exception ex)
        {
            lua_settop(l, 1);
            return PushFailure(l, "load failed: " + ex.Message);
        }
    }

    private static string FileFailureReason(Exception ex) => ex switch
    {
        FileNotFoundException or DirectoryNotFoundException => "no such file or directory",
        UnauthorizedAccessException => "permission denied",
        _ => ex.Message,
    };

    /// <summary>
    /// Pushes the value of <paramref name="json"/>, or nil and the failure. Offsets in messages
    /// are byte offsets from the start of the text, shifted by <paramref name="offsetBase"/>
    /// (bytes skipped before it); <paramref name="source"/> names a file in messages.
    /// </summary>
    private static int Decode(nint l, ReadOnlySpan<byte> json, string? source, long offsetBase)
    {
        int top = lua_gettop(l);
        if (lua_checkstack(l, 8) == 0)
            return PushFailure(l, "Lua stack overflow");
        bool collecting = StopCollector(l);
        try
        {
            string? what = ReadDocument(l, json, out long offset);
            if (what == null)
                return 1;
            lua_settop(l, top);
            string message = $"{what} ({offset + offsetBase})";
            return PushFailure(l, source == null ? message : $"{source}: {message}");
        }
        finally
        {
            RestoreCollector(l, collecting);
        }
    }

    /// <summary>
    /// Builds the document's value on the Lua stack without recursion: each open container is a
    /// table on the stack, with a pending key above it inside objects. A completed value is stored
    /// into its parent at once, so the stack holds at most two slots per level. The collector is
    /// stopped by the caller, which is what allows the transition-free allocating calls.
    /// </summary>
    private static string? ReadDocument(nint l, ReadOnlySpan<byte> json, out long offset)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MaxDecodeDepth + 2 });
        // Per open level: the count of array elements so far, or -1 for an object.
        Span<int> counts = stackalloc int[MaxDecodeDepth + 1];
        int depth = 0;
        bool any = false;
        offset = 0;
        try
        {
            while (reader.Read())
            {
                any = true;
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                    case JsonTokenType.StartArray:
                        if (depth == MaxDecodeDepth)
                        {
                            offset = reader.TokenStartIndex;
                            return $"nesting deeper than {MaxDecodeDepth} levels";
                        }
                        if (lua_checkstack(l, 4) == 0)
                        {
                            offset = reader.TokenStartIndex;
                            return "Lua stack overflow";
                        }
                        bool isArray = reader.TokenType == JsonTokenType.StartArray;
                        lua_createtable_nogc(l, 0, 0);
                        lua_pushvalue(l, UpvalueIndex(isArray ? ArrayMetaUpvalue : ObjectMetaUpvalue));
                        lua_setmetatable_nogc(l, -2);
                        counts[++depth] = isArray ? 0 : -1;
                        continue;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        depth--;
                        break;
                    case JsonTokenType.PropertyName:
                        if (PushStringToken(l, ref reader, out offset) is { } keyFailure)
                            return keyFailure;
                        continue;
                    case JsonTokenType.String:
                        if (PushStringToken(l, ref reader, out offset) is { } stringFailure)
                            return stringFailure;
                        break;
                    case JsonTokenType.Number:
                        if (reader.TryGetInt64(out long integer))
                            lua_pushinteger(l, integer);
                        else if (reader.TryGetDouble(out double number) && double.IsFinite(number))
                            lua_pushnumber(l, number);
                        else
                        {
                            offset = reader.TokenStartIndex;
                            return "number out of range";
                        }
                        break;
                    case JsonTokenType.True:
                        lua_pushboolean(l, 1);
                        break;
                    case JsonTokenType.False:
                        lua_pushboolean(l, 0);
                        break;
                    case JsonTokenType.Null:
                        lua_pushlightuserdata(l, (void*)Null);
                        break;
                    default:
                        continue;
                }
                if (depth == 0)
                    continue; // the root; the next Read refuses anything after it
                int count = counts[depth];
                if (count >= 0)
                {
                    counts[depth] = ++count;
                    lua_rawseti_nogc(l, -2, count);
                }
                else
                {
                    lua_rawset_nogc(l, -3);
                }
            }
        }
        catch (JsonException ex)
        {
            offset = AbsoluteOffset(json, ex);
            // A trailing comma is blamed by the reader, but the text simply stops there.
            if (offset < json.Length && json[(int)offset] == (byte)','
                && json[((int)offset + 1)..].Trim(" \t\r\n"u8).IsEmpty)
                offset = json.Length;
            return DescribeSyntaxError(json, offset, depth);
        }
        if (!any)
            return "empty document";
        return null;
    }

    private static string? PushStringToken(nint l, ref Utf8JsonReader reader, out long offset)
    {
        ReadOnlySpan<byte> raw = reader.ValueSpan;
        offset = 0;
        if (!reader.ValueIsEscaped)
        {
            if (!Utf8.IsValid(raw))
            {
                offset = reader.TokenStartIndex + 1 + FirstInvalidUtf8(raw);
                return "invalid UTF-8 in string";
            }
            fixed (byte* p = raw)
                lua_pushlstring_nogc(l, p, (nuint)raw.Length);
            return null;
        }
        return PushEscapedString(l, ref reader, raw.Length, out offset);
    }

    // Unescaping never lengthens the text, so the escaped length bounds the buffer.
    private static string? PushEscapedString(nint l, ref Utf8JsonReader reader, int rawLength, out long offset)
    {
        offset = 0;
        byte[]? rented = null;
        Span<byte> buffer = rawLength <= 256 ? stackalloc byte[256] : (rented = ArrayPool<byte>.Shared.Rent(rawLength));
        try
        {
            int length;
            try
            {
                length = reader.CopyString(buffer);
            }
            catch (InvalidOperationException)
            {
                // A \u escape of a lone surrogate, or invalid UTF-8 around escapes.
                offset = reader.TokenStartIndex;
                return "invalid Unicode escape or UTF-8 in string";
            }
            ReadOnlySpan<byte> text = buffer[..length];
            if (!Utf8.IsValid(text))
            {
                offset = reader.TokenStartIndex;
                return "invalid Unicode escape or UTF-8 in string";
            }
            fixed (byte* p = text)
                lua_pushlstring_nogc(l, p, (nuint)text.Length);
            return null;
        }
        finally
        {
            if (rented != null)
                ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static int FirstInvalidUtf8(ReadOnlySpan<byte> text)
    {
        int index = 0;
        while (index < text.Length)
        {
            if (System.Text.Rune.DecodeFromUtf8(text[index..], out _, out int consumed) != OperationStatus.Done)
                return index;
            index += consumed;
        }
        return index;
    }

    // The reader reports a line and a byte position in it; lines end at '\n'.
    private static long AbsoluteOffset(ReadOnlySpan<byte> json, JsonException ex)
    {
        long line = ex.LineNumber ?? 0;
        long lineStart = 0;
        for (long i = 0; i < line; i++)
        {
            int next = json[(int)lineStart..].IndexOf((byte)'\n');
            if (next < 0)
                break;
            lineStart += next + 1;
        }
        return Math.Min(lineStart + (ex.BytePositionInLine ?? 0), json.Length);
    }

    /// <summary>What went wrong at <paramref name="offset"/>, judged from the text there.</summary>
    private static string DescribeSyntaxError(ReadOnlySpan<byte> json, long offset, int depth)
    {
        if (offset >= json.Length)
            return depth > 0 || json.Trim(" \t\r\n"u8).Length > 0 ? "unexpected end of text" : "empty document";
        byte b = json[(int)offset];
        return b switch
        {
            >= 0x20 and < 0x7F => $"unexpected character '{(char)b}'",
            _ => $"unexpected byte 0x{b:X2}",
        };
    }
}
