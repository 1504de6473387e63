using System.Buffers;
using System.Buffers.Text;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;
using static Tesvalk.Lua.Json.JsonLuaApi;

namespace Tesvalk.Lua.Json;

public static unsafe partial class RapidJsonModule
{
    // Integral floats in [-2^63, 2^63) are written as integers.
    private const double IntegerRangeMin = -9223372036854775808.0, IntegerRangeEnd = 9223372036854775808.0;
    private const double ExactIntegerLimit = 9007199254740992.0; // 2^53

    // encode(value, pretty, sort_keys, empty_table_as_array, max_depth): the text, or nil and a message.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int EncodeFunction(nint l) => WithinMemoryLimit(l, 5, &EncodeCore);

    private static int EncodeCore(nint l)
    {
        EncodeBuffers? buffers = null;
        try
        {
            lua_settop(l, 5);
            buffers = EncodeBuffers.Acquire();
            string? failure = Encode(l, 1, 2, buffers);
            if (failure != null)
            {
                lua_settop(l, 5);
                return PushFailure(l, failure);
            }
            PushBytes(l, buffers.Text.WrittenSpan);
            return 1;
        }
        catch (Exception ex)
        {
            lua_settop(l, 5);
            return PushFailure(l, "encode failed: " + ex.Message);
        }
        finally
        {
            buffers?.Release();
        }
    }

    // dump(value, file, options...): true; or nil, a message and whether it is an encoding
    // failure (raised) rather than a file failure (returned).
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int DumpFunction(nint l) => WithinMemoryLimit(l, 6, &DumpCore);

    private static int DumpCore(nint l)
    {
        EncodeBuffers? buffers = null;
        try
        {
            lua_settop(l, 6);
            if (lua_type(l, 2) != TString)
                return PushFailure(l, "bad argument #2 to 'dump' (string expected)");
            string path = Encoding.UTF8.GetString(ToBytes(l, 2));
            buffers = EncodeBuffers.Acquire();
            string? failure = Encode(l, 1, 3, buffers);
            if (failure != null)
            {
                lua_settop(l, 6);
                PushFailure(l, failure);
                lua_pushboolean(l, 1);
                return 3;
            }
            try
            {
                using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
                file.Write(buffers.Text.WrittenSpan);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return PushFailure(l, $"cannot write '{path}': {FileFailureReason(ex)}");
            }
            lua_pushboolean(l, 1);
            return 1;
        }
        catch (Exception ex)
        {
            lua_settop(l, 6);
            return PushFailure(l, "dump failed: " + ex.Message);
        }
        finally
        {
            buffers?.Release();
        }
    }

    private enum TableMark { None, Object, Array }

    private ref struct EncodeContext
    {
        public nint L;
        public JsonTextBuffer Writer;
        public EncodeBuffers Buffers;
        public bool SortKeys;
        public bool EmptyAsArray;
        public int MaxDepth;
        // Built innermost first while a failure unwinds: ".items[2].cb". Not for depth
        // failures, whose path would be as long as the nesting.
        public string Path;
        public bool Pathless;
        // The module's two mark metatables, known by address: every decoded table has one. The
        // upvalues keep them alive, so the addresses hold through the walk.
        public void* ObjectMeta, ArrayMeta;
        // Nesting depth up to which Lua stack room has been made; checked in steps, since every
        // check is a call with a GC transition and a walk enters thousands of small tables.
        public int StackCheckedDepth;
    }

    /// <summary>
    /// Writes the value at <paramref name="valueIndex"/> with the options at
    /// <paramref name="optionIndex"/>.. into the buffers; the failure text, or null.
    /// </summary>
    private static string? Encode(nint l, int valueIndex, int optionIndex, EncodeBuffers buffers)
    {
        bool pretty = lua_toboolean(l, optionIndex) != 0;
        double depth = lua_tonumberx(l, optionIndex + 3, null);
        var context = new EncodeContext
        {
            L = l,
            Writer = buffers.TextFor(pretty),
            Buffers = buffers,
            SortKeys = lua_toboolean(l, optionIndex + 1) != 0,
            EmptyAsArray = lua_toboolean(l, optionIndex + 2) != 0,
            MaxDepth = double.IsNaN(depth) || depth < 0 ? 0 : depth >= int.MaxValue ? int.MaxValue : (int)depth,
            Path = "",
            ObjectMeta = lua_topointer(l, UpvalueIndex(ObjectMetaUpvalue)),
            ArrayMeta = lua_topointer(l, UpvalueIndex(ArrayMetaUpvalue)),
        };
        if (lua_checkstack(l, 8) == 0)
            return "Lua stack overflow";
        // The walk keeps the value it writes on top of the stack, so it never asks where the top is.
        int top = lua_gettop(l);
        lua_pushvalue(l, valueIndex);
        // The sorted walk pushes keys again (an allocating call, so a collection step and its
        // finalizers could run mid-walk); the plain walk makes no allocating call at all, so no
        // step can run. Stopping only where needed matters: a restart forgets the collector's
        // pause, and the next allocation (the encoded text) would start a whole cycle every call.
        long collecting = context.SortKeys ? StopCollector(l) : -1;
        try
        {
            string? failure = WriteValue(ref context, top + 1, lua_type(l, valueIndex), 0);
            if (failure != null)
                return context.Path.Length == 0 || context.Pathless ? failure : $"{failure} at {context.Path}";
            return null;
        }
        finally
        {
            lua_settop(l, top);
            RestoreCollector(l, collecting);
        }
    }

    // The value is on top of the stack; its type comes from the call that pushed it (lua_rawgeti
    // and lua_rawget return it).
    private static string? WriteValue(ref EncodeContext c, int index, int type, int depth)
    {
        nint l = c.L;
        switch (type)
        {
            case TNil:
                c.Writer.Null();
                return null;
            case TBoolean:
                c.Writer.Boolean(lua_toboolean(l, index) != 0);
                return null;
            case TNumber:
            {
                // One call for every number below 2^53 in magnitude, where a double holds each
                // integer exactly: an integer and an integral float are both written as that
                // integer. Larger ones (and inf, NaN) ask Lua whether the value fits an integer.
                double number = lua_tonumberx(l, index, null);
                if (Math.Abs(number) < ExactIntegerLimit)
                {
                    if (Math.Floor(number) == number)
                        c.Writer.Integer((long)number);
                    else
                        c.Writer.Float(number);
                    return null;
                }
                int exact;
                long integer = lua_tointegerx(l, index, &exact);
                if (exact != 0)
                {
                    c.Writer.Integer(integer);
                    return null;
                }
                return WriteFloat(c.Writer, number);
            }
            case TString:
            {
                ReadOnlySpan<byte> text = ToBytes(l, index);
                if (!Utf8.IsValid(text))
                    return "cannot encode a string that is not valid UTF-8";
                c.Writer.String(text);
                return null;
            }
            case TTable:
                return WriteTable(ref c, index, depth + 1);
            case TLightUserdata:
                if ((nint)lua_touserdata(l, index) != Null)
                    return "cannot encode a light userdata other than null";
                c.Writer.Null();
                return null;
            case TFunction:
                return "cannot encode a function";
            case TUserdata:
                return "cannot encode a userdata";
            case TThread:
                return "cannot encode a thread";
            default:
                return "cannot encode a value of unknown type";
        }
    }

    private static string? WriteFloat(JsonTextBuffer writer, double value)
    {
        if (double.IsNaN(value))
            return "cannot encode NaN";
        if (double.IsInfinity(value))
            return value > 0 ? "cannot encode inf" : "cannot encode -inf";
        if (value >= IntegerRangeMin && value < IntegerRangeEnd && Math.Floor(value) == value)
            writer.Integer((long)value);
        else
            writer.Float(value);
        return null;
    }

    private static string? WriteTable(ref EncodeContext c, int index, int depth)
    {
        nint l = c.L;
        System.Diagnostics.Debug.Assert(lua_gettop(l) == index, "a table is walked from the top of the stack");
        if (depth > c.MaxDepth)
        {
            c.Pathless = true;
            return $"nesting exceeds max_depth ({c.MaxDepth}), or the value contains a cycle";
        }
        if (depth > c.StackCheckedDepth)
        {
            if (!RuntimeHelpers.TryEnsureSufficientExecutionStack() || lua_checkstack(l, StackSlotsPerLevel * StackCheckStep) == 0)
            {
                c.Pathless = true;
                return "nesting too deep to encode";
            }
            c.StackCheckedDepth = depth + StackCheckStep - 1;
        }

        TableMark mark = MarkOf(ref c, index);
        if (mark != TableMark.Object)
        {
            long length = (long)Math.Min(lua_rawlen(l, index), long.MaxValue);
            if (mark == TableMark.Array || length > 0 || (c.EmptyAsArray && IsEmpty(l, index)))
                return WriteArray(ref c, index, length, depth);
        }
        return c.SortKeys ? WriteSortedObject(ref c, index, depth) : WriteObject(ref c, index, depth);
    }

    // A table level holds a batch of array elements, or a key and a value, and MarkOf briefly a
    // metatable and a field above them.
    private const int ArrayBatch = 8, StackSlotsPerLevel = ArrayBatch + 2, StackCheckStep = 16;

    private static TableMark MarkOf(ref EncodeContext c, int index)
    {
        nint l = c.L;
        if (lua_getmetatable(l, index) == 0)
            return TableMark.None;
        int meta = index + 1;
        void* metatable = lua_topointer(l, meta);
        TableMark mark;
        if (metatable == c.ObjectMeta)
            mark = TableMark.Object;
        else if (metatable == c.ArrayMeta)
            mark = TableMark.Array;
        else
        {
            lua_pushvalue(l, UpvalueIndex(JsonTypeKeyUpvalue));
            mark = TableMark.None;
            if (lua_rawget(l, meta) == TString)
            {
                ReadOnlySpan<byte> kind = ToBytes(l, -1);
                mark = kind.SequenceEqual("object"u8) ? TableMark.Object
                    : kind.SequenceEqual("array"u8) ? TableMark.Array
                    : TableMark.None;
            }
        }
        lua_settop(l, meta - 1);
        return mark;
    }

    private static bool IsEmpty(nint l, int index)
    {
        lua_pushnil(l);
        bool empty = lua_next(l, index) == 0;
        lua_settop(l, index);
        return empty;
    }

    private static string? WriteArray(ref EncodeContext c, int index, long length, int depth)
    {
        nint l = c.L;
        c.Writer.StartArray();
        // Elements stay on the stack and are popped a batch at a time: a call fewer per element.
        int slot = index;
        for (long i = 1; i <= length; i++)
        {
            if (slot == index + ArrayBatch)
            {
                lua_settop(l, index);
                slot = index;
            }
            int type = lua_rawgeti(l, index, i);
            c.Writer.Separator();
            string? failure = WriteValue(ref c, ++slot, type, depth);
            if (failure != null)
            {
                lua_settop(l, index);
                if (!c.Pathless)
                    c.Path = $"[{i}]{c.Path}";
                return failure;
            }
        }
        lua_settop(l, index);
        c.Writer.EndArray();
        return null;
    }

    private static string? WriteObject(ref EncodeContext c, int index, int depth)
    {
        nint l = c.L;
        int top = index;
        int key = top + 1, value = top + 2;
        Span<byte> numberText = stackalloc byte[32];
        c.Writer.StartObject();
        lua_pushnil(l);
        while (lua_next(l, index) != 0)
        {
            int keyType = lua_type(l, key);
            if (keyType == TString)
            {
                nuint length;
                byte* p = lua_tolstring(l, key, &length);
                if (!c.Buffers.Names.Write(c.Writer, p, checked((int)length)))
                {
                    lua_settop(l, top);
                    return "cannot encode a key that is not valid UTF-8";
                }
            }
            else
            {
                ReadOnlySpan<byte> name = NumberKeyText(l, key, keyType, numberText);
                if (name.IsEmpty)
                {
                    lua_settop(l, key); // keys of other types are dropped
                    continue;
                }
                c.Writer.Name(name); // digits: nothing to check
            }
            string? failure = WriteValue(ref c, value, lua_type(l, value), depth);
            if (failure != null)
            {
                if (!c.Pathless)
                    c.Path = KeySegment(l, key) + c.Path;
                lua_settop(l, top);
                return failure;
            }
            lua_settop(l, key);
        }
        c.Writer.EndObject();
        return null;
    }

    private static string? WriteSortedObject(ref EncodeContext c, int index, int depth)
    {
        nint l = c.L;
        int top = index;
        int key = top + 1;
        var entries = new PooledList<SortedKey>();
        var texts = new PooledList<byte>();
        try
        {
            Span<byte> numberText = stackalloc byte[32];
            lua_pushnil(l);
            while (lua_next(l, index) != 0)
            {
                int type = lua_type(l, key);
                if (type == TString)
                {
                    nuint len;
                    byte* p = lua_tolstring(l, key, &len);
                    entries.Add(new SortedKey { Pointer = p, Length = (int)len, TextStart = -1 });
                }
                else if (type == TNumber)
                {
                    ReadOnlySpan<byte> name = KeyText(l, key, numberText);
                    if (!name.IsEmpty)
                    {
                        bool isInteger = lua_isinteger(l, key) != 0;
                        entries.Add(new SortedKey
                        {
                            TextStart = texts.Count,
                            Length = name.Length,
                            IsInteger = isInteger,
                            Integer = isInteger ? lua_tointegerx(l, key, null) : 0,
                            Float = isInteger ? 0 : lua_tonumberx(l, key, null),
                        });
                        texts.AddRange(name);
                    }
                }
                lua_settop(l, key);
            }

            c.Buffers.KeyComparer.Texts = texts.Items;
            Span<SortedKey> sorted = entries.Span;
            sorted.Sort(c.Buffers.KeyComparer.Comparison);

            c.Writer.StartObject();
            foreach (ref readonly SortedKey entry in sorted)
            {
                ReadOnlySpan<byte> name = entry.Text(texts.Items);
                if (entry.TextStart < 0)
                {
                    if (!c.Buffers.Names.Write(c.Writer, entry.Pointer, entry.Length))
                        return "cannot encode a key that is not valid UTF-8";
                    lua_pushlstring(l, entry.Pointer, (nuint)entry.Length);
                }
                else
                {
                    if (entry.IsInteger)
                        lua_pushinteger(l, entry.Integer);
                    else
                        lua_pushnumber(l, entry.Float);
                    c.Writer.Name(name);
                }
                lua_pushvalue(l, key);
                int type = lua_rawget(l, index);
                string? failure = WriteValue(ref c, key + 1, type, depth);
                if (failure != null)
                {
                    if (!c.Pathless)
                        c.Path = KeySegment(l, key) + c.Path;
                    lua_settop(l, top);
                    return failure;
                }
                lua_settop(l, top);
            }
            c.Writer.EndObject();
            return null;
        }
        finally
        {
            entries.Dispose();
            texts.Dispose();
        }
    }

    /// <summary>
    /// The member name for the key at <paramref name="key"/>: a string's own bytes, a number as
    /// the text encode would write for it, or empty for keys that cannot name a member.
    /// </summary>
    private static ReadOnlySpan<byte> KeyText(nint l, int key, Span<byte> numberText)
    {
        int type = lua_type(l, key);
        return type == TString ? ToBytes(l, key) : NumberKeyText(l, key, type, numberText);
    }

    private static ReadOnlySpan<byte> NumberKeyText(nint l, int key, int type, Span<byte> numberText)
    {
        if (type != TNumber)
            return default;
        long integer;
        if (lua_isinteger(l, key) != 0)
            integer = lua_tointegerx(l, key, null);
        else
        {
            double value = lua_tonumberx(l, key, null);
            if (!double.IsFinite(value))
                return default;
            if (!(value >= IntegerRangeMin && value < IntegerRangeEnd && Math.Floor(value) == value))
            {
                Utf8Formatter.TryFormat(value, numberText, out int floatLength);
                return numberText[..floatLength];
            }
            integer = (long)value;
        }
        Utf8Formatter.TryFormat(integer, numberText, out int length);
        return numberText[..length];
    }

    // A path segment for failure messages, in Lua's own indexing syntax.
    private static string KeySegment(nint l, int key)
    {
        if (lua_type(l, key) == TNumber)
        {
            Span<byte> buffer = stackalloc byte[32];
            return $"[{Encoding.UTF8.GetString(KeyText(l, key, buffer))}]";
        }
        string name = Encoding.UTF8.GetString(ToBytes(l, key));
        bool identifier = name.Length > 0 && !char.IsAsciiDigit(name[0])
            && name.All(ch => char.IsAsciiLetterOrDigit(ch) || ch == '_');
        return identifier ? "." + name : $"[\"{name.Replace("\\", "\\\\").Replace("\"", "\\\"")}\"]";
    }

    private struct SortedKey
    {
        public byte* Pointer;
        public int Length;
        public int TextStart; // -1: a string key at Pointer; else formatted number text
        public bool IsInteger;
        public long Integer;
        public double Float;

        public readonly ReadOnlySpan<byte> Text(byte[] texts) =>
            TextStart < 0 ? new ReadOnlySpan<byte>(Pointer, Length) : texts.AsSpan(TextStart, Length);
    }

    private sealed class SortedKeyComparer
    {
        public byte[] Texts = Array.Empty<byte>();

        // Made once: sorting with the comparer itself would wrap it in a new delegate every time.
        public readonly Comparison<SortedKey> Comparison;

        public SortedKeyComparer() => Comparison = Compare;

        // Byte order of the UTF-8 text, which is also code point order.
        public int Compare(SortedKey x, SortedKey y) => x.Text(Texts).SequenceCompareTo(y.Text(Texts));
    }

    /// <summary>A growable array on pooled storage, for the short-lived lists of a walk.</summary>
    private struct PooledList<T>
    {
        private T[]? _items;
        public int Count { get; private set; }

        public readonly T[] Items => _items ?? Array.Empty<T>();
        public readonly Span<T> Span => _items == null ? Span<T>.Empty : _items.AsSpan(0, Count);

        public void Add(T item)
        {
            Reserve(1);
            _items![Count++] = item;
        }

        public void AddRange(ReadOnlySpan<T> items)
        {
            Reserve(items.Length);
            items.CopyTo(_items.AsSpan(Count));
            Count += items.Length;
        }

        private void Reserve(int more)
        {
            if (_items != null && Count + more <= _items.Length)
                return;
            T[] grown = ArrayPool<T>.Shared.Rent(Math.Max(16, (Count + more) * 2));
            if (_items != null)
            {
                _items.AsSpan(0, Count).CopyTo(grown);
                ArrayPool<T>.Shared.Return(_items);
            }
            _items = grown;
        }

        public void Dispose()
        {
            if (_items != null)
                ArrayPool<T>.Shared.Return(_items);
            _items = null;
            Count = 0;
        }
    }

    /// <summary>
    /// Member names already checked and escaped, found by content: a key that repeats through a
    /// document (every record's "id") is checked and escaped once, not at every member.
    /// </summary>
    private sealed class PropertyNameCache
    {
        // Longer names are not worth it: Lua keeps one copy of each short string only, so a long
        // key is a new string (and a new address) in every table.
        private const int Slots = 256, MaxLength = 40, MaxEncoded = MaxLength * 6 + 3;

        // Each slot owns a fixed stretch of these, so a slot taken over by another name (two names
        // whose addresses meet in one slot take turns) costs an escape but never an allocation.
        private readonly byte[] _names = new byte[Slots * MaxLength];
        private readonly byte[] _encoded = new byte[Slots * MaxEncoded];
        private readonly short[] _nameLengths = CreateEmpty();
        private readonly short[] _encodedLengths = new short[Slots];
        private readonly JsonTextBuffer _scratch = new(MaxEncoded);

        private static short[] CreateEmpty()
        {
            var lengths = new short[Slots];
            Array.Fill(lengths, (short)-1);
            return lengths;
        }

        /// <summary>Writes the member name at <paramref name="p"/>; false if it is not valid UTF-8.</summary>
        public bool Write(JsonTextBuffer writer, byte* p, int length)
        {
            var name = new ReadOnlySpan<byte>(p, length);
            if (length > MaxLength)
            {
                if (!Utf8.IsValid(name))
                    return false;
                writer.Name(name);
                return true;
            }
            // The slot comes from the address, as a repeated short key is the same string; the
            // content decides, since an address is reused once its string is collected.
            int slot = (int)((ulong)p * 0x9E3779B97F4A7C15UL >> 56);
            var known = _names.AsSpan(slot * MaxLength, MaxLength);
            if (_nameLengths[slot] != length || !name.SequenceEqual(known[..length]))
            {
                if (!Utf8.IsValid(name))
                    return false;
                ReadOnlySpan<byte> encoded = _scratch.EncodeName(name);
                encoded.CopyTo(_encoded.AsSpan(slot * MaxEncoded, MaxEncoded));
                _encodedLengths[slot] = (short)encoded.Length;
                name.CopyTo(known);
                _nameLengths[slot] = (short)length;
            }
            writer.EncodedName(_encoded.AsSpan(slot * MaxEncoded, _encodedLengths[slot]));
            return true;
        }
    }

    /// <summary>
    /// The output buffer of one encode and its caches, reused by the next one on the same thread.
    /// A buffer grown past <see cref="KeepCapacity"/> is dropped rather than kept.
    /// </summary>
    private sealed class EncodeBuffers
    {
        private const int KeepCapacity = 4 << 20;

        [ThreadStatic]
        private static EncodeBuffers? t_cached;

        public readonly JsonTextBuffer Text = new(16 * 1024);
        public readonly SortedKeyComparer KeyComparer = new();
        public readonly PropertyNameCache Names = new();

        public static EncodeBuffers Acquire()
        {
            EncodeBuffers? buffers = t_cached;
            t_cached = null;
            return buffers ?? new EncodeBuffers();
        }

        public JsonTextBuffer TextFor(bool pretty)
        {
            Text.Reset(pretty);
            return Text;
        }

        public void Release()
        {
            KeyComparer.Texts = Array.Empty<byte>();
            if (Text.Capacity > KeepCapacity)
                return;
            t_cached = this;
        }
    }
}
