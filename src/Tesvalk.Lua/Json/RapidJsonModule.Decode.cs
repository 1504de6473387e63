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
    private static int DecodeFunction(nint l) => WithinMemoryLimit(l, 1, &DecodeCore);

    private static int DecodeCore(nint l)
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
    private static int LoadFunction(nint l) => WithinMemoryLimit(l, 1, &LoadCore);

    private static int LoadCore(nint l)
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
        long collecting = StopCollector(l);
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

    // Children of an open container wait on the Lua stack until it closes, so that its table is
    // created at its final size (growing a Lua table rehashes it at every power of two). A long
    // container is moved into its table every ChunkSlots slots; once the stack is deep the
    // chunks shrink, so that many open levels cannot exhaust it.
    private const int ChunkSlots = 4096, ShallowStack = 100_000, DeepChunkSlots = 16;

    private struct OpenLevel
    {
        public int Base;    // stack top when the container opened; its table goes at Base + 1
        public int Stored;  // array elements already moved into the table
        public bool IsArray;
        public bool Created;
    }

    /// <summary>
    /// Builds the document's value on the Lua stack without recursion, with an explicit bound
    /// on nesting. The collector is stopped by the caller, which is what allows the
    /// transition-free allocating calls.
    /// </summary>
    private static string? ReadDocument(nint l, ReadOnlySpan<byte> json, out long offset)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MaxDecodeDepth + 2 });
        OpenLevel[] levels = ArrayPool<OpenLevel>.Shared.Rent(MaxDecodeDepth + 1);
        int depth = 0;
        int top = lua_gettop(l);
        int room = 0; // slots known to be free above top
        bool any = false;
        offset = 0;
        try
        {
            while (reader.Read())
            {
                any = true;
                if (room < 4)
                {
                    if (lua_checkstack(l, 1024) == 0)
                    {
                        offset = reader.TokenStartIndex;
                        return "Lua stack overflow";
                    }
                    room = 1024;
                }
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                    case JsonTokenType.StartArray:
                        if (depth == MaxDecodeDepth)
                        {
                            offset = reader.TokenStartIndex;
                            return $"nesting deeper than {MaxDecodeDepth} levels";
                        }
                        levels[++depth] = new OpenLevel { Base = top, IsArray = reader.TokenType == JsonTokenType.StartArray };
                        continue;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        MoveIntoTable(l, ref levels[depth], ref top);
                        room -= 2;
                        depth--;
                        break;
                    case JsonTokenType.PropertyName:
                        if (PushStringToken(l, ref reader, out offset) is { } keyFailure)
                            return keyFailure;
                        top++;
                        room--;
                        continue;
                    case JsonTokenType.String:
                        if (PushStringToken(l, ref reader, out offset) is { } stringFailure)
                            return stringFailure;
                        top++;
                        room--;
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
                        top++;
                        room--;
                        break;
                    case JsonTokenType.True:
                    case JsonTokenType.False:
                        lua_pushboolean(l, reader.TokenType == JsonTokenType.True ? 1 : 0);
                        top++;
                        room--;
                        break;
                    case JsonTokenType.Null:
                        lua_pushlightuserdata(l, (void*)Null);
                        top++;
                        room--;
                        break;
                    default:
                        continue;
                }
                // A value completed inside a container: move a full chunk into its table.
                if (depth > 0)
                {
                    ref OpenLevel level = ref levels[depth];
                    int pending = top - level.Base - (level.Created ? 1 : 0);
                    if (pending >= (top > ShallowStack ? DeepChunkSlots : ChunkSlots))
                        MoveIntoTable(l, ref level, ref top);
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
        finally
        {
            ArrayPool<OpenLevel>.Shared.Return(levels);
        }
        if (!any)
            return "empty document";
        return null;
    }

    /// <summary>
    /// Moves the values waiting above the level's table (created here, at its final size, the
    /// first time) into it; afterwards the table is the top of the stack.
    /// </summary>
    private static void MoveIntoTable(nint l, ref OpenLevel level, ref int top)
    {
        int table = level.Base + 1;
        int first = level.Created ? table + 1 : table;
        int pending = top - first + 1;
        if (!level.Created)
        {
            lua_createtable_nogc(l, level.IsArray ? pending : 0, level.IsArray ? 0 : pending / 2);
            lua_pushvalue(l, UpvalueIndex(level.IsArray ? ArrayMetaUpvalue : ObjectMetaUpvalue));
            lua_setmetatable_nogc(l, -2);
            lua_rotate(l, table, 1);
            level.Created = true;
            top++;
            first++;
        }
        if (level.IsArray)
        {
            // Each store pops the top value, so fill from the last element down.
            for (int i = pending; i >= 1; i--)
                lua_rawseti_nogc(l, table, level.Stored + i);
            level.Stored += pending;
        }
        else
        {
            // In document order, so that the last of duplicate names wins.
            for (int slot = first; slot < first + pending; slot += 2)
            {
                lua_pushvalue(l, slot);
                lua_pushvalue(l, slot + 1);
                lua_rawset_nogc(l, table);
            }
            lua_settop(l, table);
        }
        top = table;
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
