/*
 * Converts values between the Lua stack and the host in both directions and scores how well a Lua
 * value fits a parameter type. Push and Read branch on the static type; what they do not handle
 * directly goes to PushObject, which looks at the runtime type, or to Converter, which picks a
 * reader once per type. Host values without a Lua form travel as userdata that start with a
 * UserdataHeader, followed by the value's bytes for inline types or naming a slot in env.Objects
 * for the rest. Failed reads throw LuaConversionException, and Score has to stay in step with what
 * the readers accept.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tesvalk.Lua.Callables;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua.Binding;

/// <summary>Static facts about a host type, computed once per instantiation so the JIT folds them.</summary>
internal static class TypeTraits<T>
{
    /// <summary>Value types without references (enums excluded) live inside their userdata.</summary>
    public static readonly bool IsInlineStruct =
        typeof(T).IsValueType && !typeof(T).IsPrimitive && !typeof(T).IsEnum &&
        !RuntimeHelpers.IsReferenceOrContainsReferences<T>() && Nullable.GetUnderlyingType(typeof(T)) is null &&
        typeof(T) != typeof(decimal);

    public static readonly bool IsEnum = typeof(T).IsEnum;

    /// <summary>
    /// Taken when this instantiation is first initialised, so the number depends on the order of
    /// use and means nothing outside the running process.
    /// </summary>
    public static readonly int Slot = TypeSlots.Next();
}

internal static class TypeSlots
{
    private static int s_next;
    /// <summary>
    /// Increment returns the raised value, so the first type gets 1 and 0 is not handed out at the
    /// start. It is atomic because type initialisers may run on several threads at once.
    /// </summary>
    public static int Next() => Interlocked.Increment(ref s_next);
}

/// <summary>
/// Conversions between Lua values and host values. Primitive cases are written so that each
/// generic instantiation compiles to the one branch it needs: no boxing, no allocation.
/// </summary>
internal static unsafe class LuaMarshal
{
    // ---- host to Lua -------------------------------------------------------------------------

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Push<T>(LuaEnv env, LuaStack s, T value)
    {
        // Each test compares types the JIT knows for a value type T, and Unsafe.As then
        // reinterprets the value without boxing it. A char goes out as its code, so 'A' arrives as
        // 65, and an enum goes out as userdata rather than as a number.
        if (typeof(T) == typeof(int)) s.PushInteger(Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(long)) s.PushInteger(Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(double)) s.PushNumber(Unsafe.As<T, double>(ref value));
        else if (typeof(T) == typeof(float)) s.PushNumber(Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(bool)) s.PushBoolean(Unsafe.As<T, bool>(ref value));
        else if (typeof(T) == typeof(short)) s.PushInteger(Unsafe.As<T, short>(ref value));
        else if (typeof(T) == typeof(byte)) s.PushInteger(Unsafe.As<T, byte>(ref value));
        else if (typeof(T) == typeof(sbyte)) s.PushInteger(Unsafe.As<T, sbyte>(ref value));
        else if (typeof(T) == typeof(ushort)) s.PushInteger(Unsafe.As<T, ushort>(ref value));
        else if (typeof(T) == typeof(uint)) s.PushInteger(Unsafe.As<T, uint>(ref value));
        else if (typeof(T) == typeof(ulong)) s.PushInteger((long)Unsafe.As<T, ulong>(ref value));
        else if (typeof(T) == typeof(char)) s.PushInteger(Unsafe.As<T, char>(ref value));
        else if (typeof(T).IsValueType && (TypeTraits<T>.IsInlineStruct || TypeTraits<T>.IsEnum)) PushInline(env, s, value);
        else if (typeof(T) == typeof(string)) s.PushString(Unsafe.As<T, string>(ref value));
        else PushObject(env, s, value);
    }

    public static void PushInline<T>(LuaEnv env, LuaStack s, T value)
    {
        // Without an inline binding for T the value is boxed and pushed by its runtime type
        // instead.
        TypeBinding? b = env.Types.InlineBinding<T>();
        if (b is null)
        {
            PushObject(env, s, value);
            return;
        }
        s.Reserve(2);
        // One block holds the header and then the value's bytes. Lua does not clear new userdata
        // memory, so the header fields below all have to be set; Header and InlinePayload rely on
        // them to recognise the block.
        var h = (UserdataHeader*)s.NewUserdata(UserdataHeader.PayloadOffset + Unsafe.SizeOf<T>());
        h->Magic = UserdataHeader.MagicValue;
        h->Binding = b.Id;
        // Slot 0 marks a userdata that refers to no entry in env.Objects.
        h->Slot = 0;
        // Written unaligned because the payload offset need not suit the alignment of T.
        Unsafe.WriteUnaligned((byte*)h + UserdataHeader.PayloadOffset, value);
        // SetMetatable pops the metatable again, which leaves the userdata alone on top as the
        // pushed value.
        s.PushRef(b.MetatableRef);
        s.SetMetatable(-2);
    }

    public static void PushObject(LuaEnv env, LuaStack s, object? o)
    {
        s.Reserve(2);
        // Order matters here: byte[] has to be tested before the general array case, or it would
        // arrive as a table of numbers instead of a string. A boxed enum does not match the
        // integer cases and goes on to its binding below.
        switch (o)
        {
            case null: s.PushNil(); return;
            case string str: s.PushString(str); return;
            case bool b: s.PushBoolean(b); return;
            case int i: s.PushInteger(i); return;
            case long l: s.PushInteger(l); return;
            case double d: s.PushNumber(d); return;
            case float f: s.PushNumber(f); return;
            case short v: s.PushInteger(v); return;
            case byte v: s.PushInteger(v); return;
            case sbyte v: s.PushInteger(v); return;
            case ushort v: s.PushInteger(v); return;
            case uint v: s.PushInteger(v); return;
            case ulong v: s.PushInteger((long)v); return;
            case char v: s.PushInteger(v); return;
            case decimal v: s.PushNumber((double)v); return;
            case byte[] bytes: s.PushBytes(bytes); return;
            case LuaTable t: t.PushOnto(env, s); return;
            case Array arr when arr.Rank == 1:
                // Arrays reach scripts as a sequence table copy (byte arrays as strings, above).
                s.Reserve(3);
                s.NewTable(arr.Length, 0);
                for (int i = 0; i < arr.Length; i++)
                {
                    // Goes through PushObject again, so nested arrays become nested tables. A null
                    // element is stored as nil and leaves a hole, while later elements keep their
                    // positions.
                    PushObject(env, s, arr.GetValue(i));
                    s.RawSetI(-2, i + 1);
                }
                return;
            case Type t:
                // A Type reaches scripts only as the type table of an exported type.
                if (!env.Types.TryPushTypeTable(s, t)) s.PushNil();
                return;
            // A delegate that wraps a Lua function of this same environment goes back as that
            // function, not as a host object. One from another environment falls through and is
            // treated like other host objects.
            case Delegate d when d.Target is LuaCallable c && c.Env == env:
                c.PushFunction(s);
                return;
        }
        TypeBinding binding = env.Types.BindingFor(o.GetType());
        // A collection whose own type scripts cannot see arrives as a copy they can use: a
        // dictionary as a table keyed like it, any other enumerable as a sequence, as arrays do.
        if ((!binding.Exported || binding.Type == typeof(object)) && o is IEnumerable items)
        {
            PushCollection(env, s, items);
            return;
        }
        // Inline types are copied into the userdata, other value types are stored as a box, and
        // reference types are stored as the object itself. ReadSelf and TryReadHostObject follow
        // the same split when reading.
        if (binding.Kind == BindingKind.Inline) binding.PushBoxedInline!(env, s, o);
        else if (o.GetType().IsValueType) env.Objects.PushBoxed(s, o, binding);
        else env.Objects.PushReference(s, o, binding);
    }

    /// <summary>The most elements a collection copied into a Lua table may have; an endless enumerable stops here with an error.</summary>
    public const int MaxCopiedElements = 1 << 22;

    private static void PushCollection(LuaEnv env, LuaStack s, IEnumerable items)
    {
        s.Reserve(4);
        if (items is IDictionary map)
        {
            s.NewTable(0, map.Count);
            IDictionaryEnumerator e = map.GetEnumerator();
            while (e.MoveNext())
            {
                PushObject(env, s, e.Key);
                // A key can turn into nil, for instance a Type that is not exported. Lua refuses
                // nil as a table key, so the entry is dropped and the nil popped to bring the
                // table back on top.
                if (s.TypeAt(-1) == LUA_TNIL) { s.Pop(1); continue; }
                PushObject(env, s, e.Value);
                s.RawSet(-3);
            }
            return;
        }
        // The count only presizes the table; a lazy enumerable starts at 0 and grows.
        s.NewTable(items is ICollection c ? c.Count : 0, 0);
        int n = 0;
        foreach (object? item in items)
        {
            // Checked before the push, so 4194304 elements pass and the next one fails. The
            // half-filled table is popped first, so the stack is back at the height it had on
            // entry when the exception leaves.
            if (++n > MaxCopiedElements)
            {
                s.Pop(1);
                throw new LuaBindingException($"the sequence has more than {MaxCopiedElements} elements");
            }
            PushObject(env, s, item);
            s.RawSetI(-2, n);
        }
    }

    /// <summary>
    /// Whether <see cref="Push{T}"/> of a T takes one slot the caller reserved and cannot throw
    /// (numbers, booleans, strings), so callers need no exception region around it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool PushCannotFail<T>() =>
        typeof(T) == typeof(int) || typeof(T) == typeof(long) || typeof(T) == typeof(double) || typeof(T) == typeof(float) ||
        typeof(T) == typeof(bool) || typeof(T) == typeof(short) || typeof(T) == typeof(byte) || typeof(T) == typeof(sbyte) ||
        typeof(T) == typeof(ushort) || typeof(T) == typeof(uint) || typeof(T) == typeof(ulong) || typeof(T) == typeof(char) ||
        typeof(T) == typeof(string);

    // ---- Lua to host -------------------------------------------------------------------------

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Read<T>(LuaEnv env, LuaStack s, int idx)
    {
        // Checks the range before narrowing, as do the smaller integer types below, so the casts
        // there cannot cut off bits.
        if (typeof(T) == typeof(int)) { int v = checked32(s, idx); return Unsafe.As<int, T>(ref v); }
        if (typeof(T) == typeof(long)) { long v = ReadInt64(s, idx); return Unsafe.As<long, T>(ref v); }
        if (typeof(T) == typeof(double)) { double v = ReadDouble(s, idx); return Unsafe.As<double, T>(ref v); }
        if (typeof(T) == typeof(float)) { float v = (float)ReadDouble(s, idx); return Unsafe.As<float, T>(ref v); }
        if (typeof(T) == typeof(bool))
        {
            // Only a real boolean is accepted. Lua's truthiness, where nil is false and 0 is true,
            // is not applied to arguments.
            if (s.TypeAt(idx) != LUA_TBOOLEAN) throw new LuaConversionException(idx);
            bool v = s.ToBoolean(idx);
            return Unsafe.As<bool, T>(ref v);
        }
        if (typeof(T) == typeof(short)) { short v = (short)ReadRanged(s, idx, short.MinValue, short.MaxValue, "System.Int16"); return Unsafe.As<short, T>(ref v); }
        if (typeof(T) == typeof(byte)) { byte v = (byte)ReadRanged(s, idx, byte.MinValue, byte.MaxValue, "System.Byte"); return Unsafe.As<byte, T>(ref v); }
        if (typeof(T) == typeof(sbyte)) { sbyte v = (sbyte)ReadRanged(s, idx, sbyte.MinValue, sbyte.MaxValue, "System.SByte"); return Unsafe.As<sbyte, T>(ref v); }
        if (typeof(T) == typeof(ushort)) { ushort v = (ushort)ReadRanged(s, idx, ushort.MinValue, ushort.MaxValue, "System.UInt16"); return Unsafe.As<ushort, T>(ref v); }
        if (typeof(T) == typeof(uint)) { uint v = (uint)ReadRanged(s, idx, uint.MinValue, uint.MaxValue, "System.UInt32"); return Unsafe.As<uint, T>(ref v); }
        // The upper bound is long.MaxValue because a Lua integer is a signed 64-bit value;
        // negative numbers are refused.
        if (typeof(T) == typeof(ulong)) { ulong v = (ulong)ReadRanged(s, idx, 0, long.MaxValue, "System.UInt64"); return Unsafe.As<ulong, T>(ref v); }
        if (typeof(T) == typeof(char)) { char v = (char)ReadRanged(s, idx, char.MinValue, char.MaxValue, "System.Char"); return Unsafe.As<char, T>(ref v); }
        if (typeof(T).IsValueType && TypeTraits<T>.IsInlineStruct) return ReadInline<T>(env, s, idx);
        if (typeof(T) == typeof(string))
        {
            // Numbers are not turned into strings: 12 for a string parameter is a mismatch. Nil
            // gives null, but an index with no value at all is LUA_TNONE and throws.
            int t = s.TypeAt(idx);
            if (t == LUA_TSTRING) { string v = s.ToStringRaw(idx)!; return Unsafe.As<string, T>(ref v); }
            if (t == LUA_TNIL) return default!;
            throw new LuaConversionException(idx);
        }
        // What is left, such as enums, nullables, collections and reference types, goes through a
        // delegate chosen once for T.
        return Converter<T>.Read(env, s, idx);
    }

    /// <summary>
    /// The common value reads without an exception region: true with the value when the Lua value
    /// converts exactly as <see cref="Read{T}"/> would; false (never a throw) otherwise, and for
    /// every other type, so the caller falls back to <see cref="Read{T}"/> for the reason.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryReadPlain<T>(LuaStack s, int idx, out T value)
    {
        value = default!;
        if (typeof(T) == typeof(double) || typeof(T) == typeof(float))
        {
            if (s.TypeAt(idx) != LUA_TNUMBER) return false;
            s.TryToNumber(idx, out double d);
            if (typeof(T) == typeof(double)) value = Unsafe.As<double, T>(ref d);
            else { float f = (float)d; value = Unsafe.As<float, T>(ref f); }
            return true;
        }
        if (typeof(T) == typeof(int) || typeof(T) == typeof(long))
        {
            // The type test comes first because Lua's own conversion also takes numeric strings
            // such as "10". A float with a whole value passes, so 3.0 reads as 3, while 3.5
            // returns false.
            if (s.TypeAt(idx) != LUA_TNUMBER || !s.TryToInteger(idx, out long l)) return false;
            if (typeof(T) == typeof(long)) value = Unsafe.As<long, T>(ref l);
            else
            {
                // For example, 2147483648 does not fit an int and returns false here; the caller's
                // Read then throws with the out-of-range text.
                if (l < int.MinValue || l > int.MaxValue) return false;
                int i = (int)l;
                value = Unsafe.As<int, T>(ref i);
            }
            return true;
        }
        if (typeof(T) == typeof(bool))
        {
            if (s.TypeAt(idx) != LUA_TBOOLEAN) return false;
            bool b = s.ToBoolean(idx);
            value = Unsafe.As<bool, T>(ref b);
            return true;
        }
        return false;
    }

    private static int checked32(LuaStack s, int idx) => (int)ReadRanged(s, idx, int.MinValue, int.MaxValue, "System.Int32");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long ReadInt64(LuaStack s, int idx)
    {
        // The two failures differ on purpose: a wrong Lua type carries no detail and counts as a
        // plain mismatch, while 2.5 is a number and so carries the reason it cannot be used.
        if (s.TypeAt(idx) != LUA_TNUMBER) throw new LuaConversionException(idx);
        if (!s.TryToInteger(idx, out long v)) throw new LuaConversionException(idx, "number has no integer representation");
        return v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static long ReadRanged(LuaStack s, int idx, long min, long max, string typeName)
    {
        long v = ReadInt64(s, idx);
        // Both bounds are inclusive. Reading 300 as a byte gives "number 300 is out of range for
        // System.Byte".
        if (v < min || v > max) throw new LuaConversionException(idx, $"number {v} is out of range for {typeName}");
        return v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double ReadDouble(LuaStack s, int idx)
    {
        if (s.TypeAt(idx) != LUA_TNUMBER) throw new LuaConversionException(idx);
        s.TryToNumber(idx, out double v);
        return v;
    }

    /// <summary>The header of a host userdata at idx, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static UserdataHeader* Header(LuaStack s, int idx) => Header(s, idx, out _);

    /// <summary>The header of a host userdata at idx and the userdata's size, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static UserdataHeader* Header(LuaStack s, int idx, out int size)
    {
        // Two native calls instead of three: only userdata give a block address, and a light
        // userdata (which may point anywhere) has raw length 0, so the size check rules it out
        // before the header is read.
        size = 0;
        var h = (UserdataHeader*)s.ToUserdata(idx);
        if (h == null) return null;
        size = s.RawLength(idx);
        // The size test has to come before the Magic test, since a shorter block has no complete
        // header to read. Magic then sorts out full userdata that were not created by this
        // binding.
        if (size < sizeof(UserdataHeader) || h->Magic != UserdataHeader.MagicValue) return null;
        return h;
    }

    public static T ReadInline<T>(LuaEnv env, LuaStack s, int idx)
    {
        byte* payload = InlinePayload<T>(env, s, idx);
        if (payload == null) throw new LuaConversionException(idx);
        return Unsafe.ReadUnaligned<T>(payload);
    }

    public static void WriteInline<T>(LuaEnv env, LuaStack s, int idx, T value)
    {
        byte* payload = InlinePayload<T>(env, s, idx);
        // Writes in place, so every Lua reference to this userdata sees the change. When index idx
        // no longer holds a T, nothing is written and no error is raised.
        if (payload != null) Unsafe.WriteUnaligned(payload, value);
    }

    /// <summary>Stores a changed copy of a boxed value back into the userdata at idx.</summary>
    public static void WriteBoxed(LuaEnv env, LuaStack s, int idx, object box)
    {
        UserdataHeader* h = Header(s, idx);
        // The box is replaced only when the slot still holds a value of exactly the same type. An
        // empty slot gives null, which matches no type, so nothing is stored.
        if (h != null && env.Objects.Get(h->Slot)?.GetType() == box.GetType()) env.Objects.Replace(h->Slot, box);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte* InlinePayload<T>(LuaEnv env, LuaStack s, int idx)
    {
        UserdataHeader* h = Header(s, idx, out int size);
        if (h == null) return null;
        TypeBinding? b = env.Types.InlineBinding<T>();
        // The binding id has to match T itself, so another struct of the same size is not
        // reinterpreted, and the size has to cover the whole payload. The pointer leads into Lua's
        // memory, so callers use it at once and do not keep it.
        if (b is null || h->Binding != b.Id || size < UserdataHeader.PayloadOffset + Unsafe.SizeOf<T>()) return null;
        return (byte*)h + UserdataHeader.PayloadOffset;
    }

    /// <summary>The host object held by a userdata (inline values come back boxed), or null when it is not one.</summary>
    public static bool TryReadHostObject(LuaEnv env, LuaStack s, int idx, out object? value)
    {
        value = null;
        UserdataHeader* h = Header(s, idx, out int size);
        if (h == null) return false;
        TypeBinding? b = env.Types.ById(h->Binding);
        if (b is null) return false;
        if (b.Kind == BindingKind.Inline)
        {
            if (size < UserdataHeader.PayloadOffset + b.PayloadSize) return false;
            // The bytes are copied into a box, so changing the returned object does not change the
            // userdata; WriteInline is the way back.
            value = b.ReadBoxedInline!((nint)((byte*)h + UserdataHeader.PayloadOffset));
            return true;
        }
        // A slot that no longer holds an object counts as no host object, so callers get false
        // rather than true with a null value.
        value = env.Objects.Get(h->Slot);
        return value is not null;
    }

    /// <summary>The receiver of an instance member; refuses a destroyed engine object.</summary>
    public static T ReadSelf<T>(LuaEnv env, LuaStack s, MemberInfoText member)
    {
        if (typeof(T).IsValueType && TypeTraits<T>.IsInlineStruct)
        {
            byte* payload = InlinePayload<T>(env, s, 1);
            if (payload == null) throw new LuaBindingException(member.SelfMissing(env, s));
            return Unsafe.ReadUnaligned<T>(payload);
        }
        // Inline values keep slot 0, which never holds an object, so the slot alone decides.
        UserdataHeader* h = Header(s, 1);
        object? o = h == null ? null : env.Objects.Get(h->Slot);
        if (o is not T self)
        {
            // Reached when the slot holds no T. An inline value can still serve as the receiver of
            // a member declared on an interface or base class it has, such as object; it then acts
            // on a boxed copy.
            if (TryReadHostObject(env, s, 1, out o) && o is T boxedSelf) return boxedSelf;
            throw new LuaBindingException(member.SelfMissing(env, s));
        }
        // Tested after the type check, so a wrong receiver gets the missing-self message. Members
        // without ChecksDestroyed stay usable on a destroyed object.
        if (member.ChecksDestroyed && o is Engine.EngineObject { IsDestroyed: true })
            throw new LuaBindingException(member.Destroyed(env, o));
        return self;
    }

    public static object? ReadObject(LuaEnv env, LuaStack s, int idx)
    {
        switch (s.TypeAt(idx))
        {
            case LUA_TNIL:
            case LUA_TNONE: return null;
            case LUA_TBOOLEAN: return s.ToBoolean(idx);
            case LUA_TNUMBER:
                // Lua's two number kinds stay apart: 3 comes back as a long and 3.0 as a double.
                if (s.IsInteger(idx)) { s.TryToInteger(idx, out long l); return l; }
                s.TryToNumber(idx, out double d);
                return d;
            case LUA_TSTRING: return s.ToStringRaw(idx);
            case LUA_TTABLE:
                // Type tables are tables too, so they have to be recognised before the general
                // case wraps the value in a LuaTable.
                if (env.Types.TryReadTypeTable(s, idx, out Type? type)) return type;
                return LuaTable.FromStack(env, s, idx);
            case LUA_TUSERDATA:
                if (TryReadHostObject(env, s, idx, out object? o)) return o;
                break;
        }
        throw new LuaConversionException(idx);
    }

    /// <summary>Results of chunks: like <see cref="ReadObject"/>, but values without a host form come back as null.</summary>
    public static object? ReadResultObject(LuaEnv env, LuaStack s, int idx)
    {
        int t = s.TypeAt(idx);
        // These kinds, and the userdata tested next, would make ReadObject throw. Filtering them
        // first lets a chunk return a function without failing the host's call.
        if (t is LUA_TFUNCTION or LUA_TTHREAD or LUA_TLIGHTUSERDATA) return null;
        if (t == LUA_TUSERDATA && !TryReadHostObject(env, s, idx, out _)) return null;
        return ReadObject(env, s, idx);
    }

    /// <summary>Host-side reads (globals, fields, results): conversion failures become <see cref="LuaScriptException"/>.</summary>
    public static T? ReadResult<T>(LuaEnv env, LuaStack s, int idx, string what)
    {
        try
        {
            return Read<T>(env, s, idx);
        }
        catch (LuaConversionException e)
        {
            // The value is described while it is still at idx. The description goes into the
            // message only when the exception has no detail of its own.
            string got = DescribeLuaType(env, s, idx);
            throw new LuaScriptException(e.Detail is null
                ? $"{what} is {got}, expected {TypeNames.Display(typeof(T))}"
                : $"{what}: {e.Detail}");
        }
    }

    /// <summary>The Lua type of a value for messages; host objects by their exported type name.</summary>
    public static string DescribeLuaType(LuaEnv env, LuaStack s, int idx)
    {
        // A userdata of a non-inline type with slot 0 has lost its object and is described as
        // finalized; for inline types slot 0 is normal.
        UserdataHeader* h = Header(s, idx);
        if (h != null && env.Types.ById(h->Binding) is { } b)
            return b.Kind != BindingKind.Inline && h->Slot == 0 ? "finalized " + b.LuaName : b.LuaName;
        return s.TypeName(idx);
    }

    // ---- the per-type slow paths -------------------------------------------------------------

    private static class Converter<T>
    {
        /// <summary>
        /// Built on the first use of T and then kept, so the reflection in Build runs once per
        /// type.
        /// </summary>
        public static readonly Func<LuaEnv, LuaStack, int, T> Read = Build();

        private static Func<LuaEnv, LuaStack, int, T> Build()
        {
            Type t = typeof(T);
            string? name = null;
            Type[] args = [];
            // The first match wins, so special cases stand before the general ones that would also
            // take them: byte[] before arrays, and decimal, nullables and enums before other value
            // types. The non-generic IDictionary is read as Dictionary<object, object>.
            if (t == typeof(byte[])) name = nameof(ReadBytes);
            else if (t == typeof(LuaTable)) name = nameof(ReadTable);
            else if (t == typeof(object)) name = nameof(ReadObject);
            else if (t == typeof(Type)) name = nameof(ReadType);
            else if (t == typeof(IEnumerator)) name = nameof(ReadEnumerator);
            else if (t == typeof(decimal)) name = nameof(ReadDecimal);
            else if (typeof(Delegate).IsAssignableFrom(t)) { name = nameof(ReadDelegate); args = [t]; }
            else if (t.IsArray && t.GetArrayRank() == 1) { name = nameof(ReadArray); args = [t.GetElementType()!]; }
            else if (IsSequenceType(t)) { name = nameof(ReadList); args = [t.GetGenericArguments()[0]]; }
            else if (IsMapType(t)) { name = nameof(ReadDictionary); args = t.GetGenericArguments(); }
            else if (t == typeof(IDictionary)) { name = nameof(ReadDictionary); args = [typeof(object), typeof(object)]; }
            else if (Nullable.GetUnderlyingType(t) is { } u) { name = nameof(ReadNullable); args = [u]; }
            else if (t.IsEnum) { name = nameof(ReadEnum); args = [t]; }
            else if (t.IsValueType) { name = nameof(ReadBoxed); args = [t]; }
            else { name = nameof(ReadReference); args = [t]; }
            // The readers are found by name, so they need names without overloads in LuaMarshal.
            MethodInfo m = typeof(LuaMarshal).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)!;
            if (args.Length > 0) m = m.MakeGenericMethod(args);
            // A reader that returns exactly T is bound directly, which keeps value types unboxed.
            // The list and dictionary readers return the concrete class for parameters such as
            // IEnumerable<int>; that is a reference type, so it can be bound as returning object
            // and cast.
            if (m.ReturnType == typeof(T)) return m.CreateDelegate<Func<LuaEnv, LuaStack, int, T>>();
            var untyped = m.CreateDelegate<Func<LuaEnv, LuaStack, int, object?>>();
            return (env, s, idx) => (T)untyped(env, s, idx)!;
        }
    }

    private static byte[]? ReadBytes(LuaEnv env, LuaStack s, int idx)
    {
        switch (s.TypeAt(idx))
        {
            case LUA_TSTRING: return s.ToBytes(idx);
            case LUA_TNIL: return null;
            // A table has to hold integers from 0 to 255; ReadArray names the first element that
            // does not fit.
            case LUA_TTABLE: return ReadArray<byte>(env, s, idx);
            default:
                if (TryReadHostObject(env, s, idx, out object? o) && o is byte[] b) return b;
                throw new LuaConversionException(idx);
        }
    }

    /// <summary>
    /// Goes through double, and that cast keeps at most 15 significant digits.
    /// </summary>
    private static decimal ReadDecimal(LuaEnv env, LuaStack s, int idx) => (decimal)ReadDouble(s, idx);

    private static LuaTable? ReadTable(LuaEnv env, LuaStack s, int idx) => s.TypeAt(idx) switch
    {
        LUA_TTABLE => LuaTable.FromStack(env, s, idx),
        LUA_TNIL => null,
        _ => throw new LuaConversionException(idx),
    };

    private static Type? ReadType(LuaEnv env, LuaStack s, int idx)
    {
        if (s.TypeAt(idx) == LUA_TNIL) return null;
        if (env.Types.TryReadTypeTable(s, idx, out Type? t)) return t;
        throw new LuaConversionException(idx);
    }

    private static IEnumerator? ReadEnumerator(LuaEnv env, LuaStack s, int idx)
    {
        switch (s.TypeAt(idx))
        {
            case LUA_TNIL: return null;
            // Tables, functions and coroutines are wrapped in a LuaEnumerator; a host enumerator
            // held in a userdata is handed back as it is.
            case LUA_TTABLE:
            case LUA_TFUNCTION:
            case LUA_TTHREAD: return LuaEnumerator.FromStack(env, s, idx);
            default:
                if (TryReadHostObject(env, s, idx, out object? o) && o is IEnumerator e) return e;
                throw new LuaConversionException(idx);
        }
    }

    private static D? ReadDelegate<D>(LuaEnv env, LuaStack s, int idx) where D : Delegate
    {
        switch (s.TypeAt(idx))
        {
            case LUA_TNIL: return null;
            // A Lua function is wrapped in a delegate of type D, which PushObject later recognises
            // and turns back into the function.
            case LUA_TFUNCTION: return LuaCallable.Create<D>(env, s, idx);
            default:
                if (TryReadHostObject(env, s, idx, out object? o) && o is D d) return d;
                throw new LuaConversionException(idx);
        }
    }

    private static E[]? ReadArray<E>(LuaEnv env, LuaStack s, int idx)
    {
        int t = s.TypeAt(idx);
        if (t == LUA_TNIL) return null;
        if (t != LUA_TTABLE)
        {
            // A host array is returned itself, so writes to it are seen by its other holders; a
            // table is copied into a new array, and changes do not travel back.
            if (TryReadHostObject(env, s, idx, out object? o) && o is E[] a) return a;
            throw new LuaConversionException(idx);
        }
        // The raw length ignores a __len metamethod. For a table with holes Lua may report any
        // border, so such a table can be cut short or give nil elements.
        int n = s.RawLength(idx);
        var result = new E[n];
        ReadElements(env, s, idx, n, result.AsSpan());
        return result;
    }

    private static List<E>? ReadList<E>(LuaEnv env, LuaStack s, int idx)
    {
        int t = s.TypeAt(idx);
        if (t == LUA_TNIL) return null;
        if (t != LUA_TTABLE)
        {
            if (TryReadHostObject(env, s, idx, out object? o) && o is List<E> l) return l;
            throw new LuaConversionException(idx);
        }
        int n = s.RawLength(idx);
        var list = new List<E>(n);
        // Raises the count without filling the list, so that the span below covers n elements.
        // ReadElements then sets each of them or throws, and in that case the list is not
        // returned. The list must not grow while the span is in use.
        CollectionsMarshal.SetCount(list, n);
        ReadElements(env, s, idx, n, CollectionsMarshal.AsSpan(list));
        return list;
    }

    private static readonly Type[] s_sequenceDefinitions =
        [typeof(List<>), typeof(IList<>), typeof(ICollection<>), typeof(IEnumerable<>), typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>)];

    private static readonly Type[] s_mapDefinitions = [typeof(Dictionary<,>), typeof(IDictionary<,>), typeof(IReadOnlyDictionary<,>)];

    /// <summary>Parameter types a sequence table converts to (as a new <see cref="List{T}"/>).</summary>
    public static bool IsSequenceType(Type t) => t.IsGenericType && s_sequenceDefinitions.Contains(t.GetGenericTypeDefinition());

    /// <summary>Parameter types a keyed table converts to (as a new <see cref="Dictionary{K,V}"/>).</summary>
    public static bool IsMapType(Type t) => t.IsGenericType && s_mapDefinitions.Contains(t.GetGenericTypeDefinition());

    private static Dictionary<K, V>? ReadDictionary<K, V>(LuaEnv env, LuaStack s, int idx) where K : notnull
    {
        int t = s.TypeAt(idx);
        if (t == LUA_TNIL) return null;
        if (t != LUA_TTABLE)
        {
            if (TryReadHostObject(env, s, idx, out object? o) && o is Dictionary<K, V> d) return d;
            throw new LuaConversionException(idx);
        }
        // The pushes below would shift a relative index: the table at -1 sits at -3 once a key and
        // a value lie above it.
        idx = s.AbsIndex(idx);
        s.Reserve(3);
        var map = new Dictionary<K, V>();
        // Nil asks Next for the first entry. Each step pops the previous key and pushes the next
        // key and value; at the end it pushes nothing, so the stack is level again.
        s.PushNil();
        while (s.Next(idx))
        {
            K key;
            try
            {
                // Lua's traversal breaks when a number key is converted to a string in place. The
                // string read tests the type first and throws for a number, so the key on the
                // stack stays as it was.
                key = Read<K>(env, s, -2);
                map[key] = Read<V>(env, s, -1);
            }
            catch (LuaConversionException e)
            {
                // Key and value are described before they are popped, since the message needs
                // both.
                string got = DescribeLuaType(env, s, -1) + " at key " + DescribeLuaType(env, s, -2);
                s.Pop(2);
                throw new LuaConversionException(idx, e.Detail ?? $"an entry of the table is {got}, expected {TypeNames.Display(typeof(K))} keys and {TypeNames.Display(typeof(V))} values");
            }
            // Takes off the value only; the key has to stay for the following Next.
            s.Pop(1);
            if (map.Count > MaxCopiedElements)
            {
                s.Pop(1);
                throw new LuaConversionException(idx, $"the table has more than {MaxCopiedElements} entries");
            }
        }
        return map;
    }

    /// <summary>Elements 1..n of a sequence table (raw access); the first that does not convert is named.</summary>
    private static void ReadElements<E>(LuaEnv env, LuaStack s, int idx, int n, Span<E> into)
    {
        idx = s.AbsIndex(idx);
        s.Reserve(2);
        for (int i = 0; i < n; i++)
        {
            s.RawGetI(idx, i + 1);
            try
            {
                // The element was just pushed, so Top is its index from the bottom of the stack.
                into[i] = Read<E>(env, s, s.Top);
            }
            catch (LuaConversionException e)
            {
                string got = DescribeLuaType(env, s, s.Top);
                s.Pop(1);
                // The error carries the index of the table, not of the temporary element, so it
                // points at the script's argument. Reading {1, 300} as byte[] gives "element 2 of
                // the table: number 300 is out of range for System.Byte".
                throw new LuaConversionException(idx, e.Detail is null
                    ? $"element {i + 1} of the table is {got}, expected {TypeNames.Display(typeof(E))}"
                    : $"element {i + 1} of the table: {e.Detail}");
            }
            s.Pop(1);
        }
    }

    /// <summary>
    /// An argument that was left off counts as null here, just like nil.
    /// </summary>
    private static U? ReadNullable<U>(LuaEnv env, LuaStack s, int idx) where U : struct =>
        s.TypeAt(idx) is LUA_TNIL or LUA_TNONE ? null : Read<U>(env, s, idx);

    private static E ReadEnum<E>(LuaEnv env, LuaStack s, int idx) where E : struct, Enum
    {
        switch (s.TypeAt(idx))
        {
            case LUA_TUSERDATA:
                byte* payload = EnumPayload<E>(env, s, idx);
                if (payload == null) break;
                return Unsafe.ReadUnaligned<E>(payload);
            case LUA_TNUMBER:
                long v = ReadInt64(s, idx);
                // BitCast needs a source of the same size as E, so the size of the underlying type
                // picks the branch. The number is not checked against the defined names, which
                // lets combined flags through.
                return Unsafe.SizeOf<E>() switch
                {
                    1 => Unsafe.BitCast<byte, E>((byte)v),
                    2 => Unsafe.BitCast<short, E>((short)v),
                    4 => Unsafe.BitCast<int, E>((int)v),
                    _ => Unsafe.BitCast<long, E>(v),
                };
            case LUA_TSTRING:
                string name = s.ToStringRaw(idx)!;
                // TryParse also accepts numbers in text, so strings such as "3" or "-1" are turned
                // away by their first character. IsDefined refuses combinations without a name of
                // their own. Names are case-sensitive, and name[0] is read only after a successful
                // parse, so an empty string does not reach it.
                if (Enum.TryParse(name, false, out E value) && Enum.IsDefined(value) && !char.IsDigit(name[0]) && name[0] != '-')
                    return value;
                throw new LuaConversionException(idx, $"'{name}' is not a name of {env.Types.NameOf(typeof(E))}");
        }
        throw new LuaConversionException(idx);
    }

    /// <summary>
    /// The same checks as InlinePayload, applied to an enum, whose value also lies directly behind
    /// the header.
    /// </summary>
    private static byte* EnumPayload<E>(LuaEnv env, LuaStack s, int idx)
    {
        UserdataHeader* h = Header(s, idx, out int size);
        TypeBinding? b = env.Types.InlineBinding<E>();
        if (h == null || b is null || h->Binding != b.Id || size < UserdataHeader.PayloadOffset + Unsafe.SizeOf<E>()) return null;
        return (byte*)h + UserdataHeader.PayloadOffset;
    }

    /// <summary>
    /// Serves value types that are neither inline nor enums, such as a struct with a string field;
    /// the caller gets an unboxed copy.
    /// </summary>
    private static V ReadBoxed<V>(LuaEnv env, LuaStack s, int idx) where V : struct
    {
        if (TryReadHostObject(env, s, idx, out object? o) && o is V v) return v;
        throw new LuaConversionException(idx);
    }

    private static R? ReadReference<R>(LuaEnv env, LuaStack s, int idx) where R : class
    {
        int t = s.TypeAt(idx);
        if (t is LUA_TNIL or LUA_TNONE) return null;
        // The test accepts derived classes and implementations of an interface R, not just the
        // exact type.
        if (TryReadHostObject(env, s, idx, out object? o) && o is R r) return r;
        throw new LuaConversionException(idx);
    }

    // ---- overload scoring --------------------------------------------------------------------

    /// <summary>How well the Lua value at idx fits a parameter type: 0 does not fit, higher is better.</summary>
    public static int Score(LuaEnv env, LuaStack s, int idx, Type t)
    {
        if (t.IsByRef) t = t.GetElementType()!;
        int lt = s.TypeAt(idx);
        // Scores the lowest fit, so a more specific parameter usually wins. Functions, coroutines
        // and light userdata score 0 because ReadObject throws for them.
        if (t == typeof(object))
            return lt is LUA_TFUNCTION or LUA_TTHREAD or LUA_TLIGHTUSERDATA ? 0 : 1;
        if (Nullable.GetUnderlyingType(t) is { } u) return lt == LUA_TNIL ? 2 : Score(env, s, idx, u);
        // Has to come before the type code switch, because an enum reports the code of its
        // underlying integer. A string scores 1 without a look at the name, so an unknown name
        // shows up as an error in ReadEnum.
        if (t.IsEnum)
        {
            if (lt == LUA_TNUMBER) return s.IsInteger(idx) ? 2 : 0;
            if (lt == LUA_TSTRING) return 1;
            return HoldsExactly(env, s, idx, t) ? 3 : 0;
        }
        // Lets the kind of number choose between overloads. For f(int) and f(double), 3 scores 3
        // and 2, 3.0 scores 1 and 3, and 3.5 scores 0 and 3.
        switch (Type.GetTypeCode(t))
        {
            case TypeCode.Int32: case TypeCode.Int64: case TypeCode.Int16: case TypeCode.Byte: case TypeCode.SByte:
            case TypeCode.UInt16: case TypeCode.UInt32: case TypeCode.UInt64: case TypeCode.Char:
                if (lt != LUA_TNUMBER) return 0;
                return s.IsInteger(idx) ? 3 : (s.TryToInteger(idx, out _) ? 1 : 0);
            case TypeCode.Double: case TypeCode.Single: case TypeCode.Decimal:
                return lt == LUA_TNUMBER ? (s.IsInteger(idx) ? 2 : 3) : 0;
            case TypeCode.Boolean:
                return lt == LUA_TBOOLEAN ? 3 : 0;
            case TypeCode.String:
                return lt == LUA_TSTRING ? 3 : lt == LUA_TNIL ? 1 : 0;
        }
        // From here on nil fits reference types weakly and value types not at all.
        if (lt == LUA_TNIL) return t.IsValueType ? 0 : 1;
        if (t == typeof(byte[])) return lt == LUA_TSTRING ? 3 : lt == LUA_TTABLE ? 1 : Holds(env, s, idx, t) ? 3 : 0;
        // A parameter that takes the table itself scores above the collections below, which need a
        // copy.
        if (t == typeof(LuaTable)) return lt == LUA_TTABLE ? 3 : 0;
        if (t == typeof(Type)) return lt == LUA_TTABLE && env.Types.TryReadTypeTable(s, idx, out _) ? 3 : 0;
        if (typeof(Delegate).IsAssignableFrom(t)) return lt == LUA_TFUNCTION ? 3 : Holds(env, s, idx, t) ? 3 : 0;
        if (t == typeof(IEnumerator)) return lt is LUA_TTABLE or LUA_TFUNCTION or LUA_TTHREAD ? 2 : Holds(env, s, idx, t) ? 3 : 0;
        // The elements are not examined, so a table with a wrong element still scores 2 and fails
        // later in the read.
        if ((t.IsArray || IsSequenceType(t) || IsMapType(t) || t == typeof(IDictionary)) && lt == LUA_TTABLE) return 2;
        if (lt != LUA_TUSERDATA) return 0;
        // An exact type scores above one that is merely assignable, so an overload for a derived
        // class is preferred to one for its base.
        if (HoldsExactly(env, s, idx, t)) return 3;
        return Holds(env, s, idx, t) ? 2 : 0;
    }

    private static bool HoldsExactly(LuaEnv env, LuaStack s, int idx, Type t)
    {
        UserdataHeader* h = Header(s, idx);
        if (h == null) return false;
        TypeBinding? b = env.Types.ById(h->Binding);
        if (b is null) return false;
        // For inline values the binding already names the type, so nothing has to be boxed;
        // otherwise the stored object's runtime type is compared.
        if (b.Kind == BindingKind.Inline) return b.Type == t;
        return env.Objects.Get(h->Slot)?.GetType() == t;
    }

    private static bool Holds(LuaEnv env, LuaStack s, int idx, Type t) =>
        TryReadHostObject(env, s, idx, out object? o) && o is not null && t.IsInstanceOfType(o);
}
