using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Tesvalk.Lua.Native.LuaNative;

namespace Tesvalk.Lua.Binding;

/// <summary>Header of every host userdata. Inline value types follow it at <see cref="PayloadOffset"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct UserdataHeader
{
    public const uint MagicValue = 0x4B565354;
    public const int PayloadOffset = 16;

    public uint Magic;
    public int Binding;
    public int Slot;
    public int Reserved;
}

/// <summary>
/// Host objects referenced from Lua. Reference objects live in slots, each owned by one userdata;
/// an identity map and a weak-valued Lua table give one userdata per object, so <c>==</c> works
/// in scripts. A slot is freed by its userdata's <c>__gc</c>. Between a userdata becoming
/// unreachable and its finalizer running, pushing the object again makes a new userdata in a new
/// slot; the old finalizer then frees only its own slot. A userdata still reachable after its
/// finalizer (resurrected) holds no object any more.
/// </summary>
internal sealed unsafe class ObjectRegistry(LuaEnv env)
{
    private object?[] _objects = new object?[256];
    private nint[] _owners = new nint[256];
    private int[] _free = new int[256];
    private int _freeCount;
    private int _next = 1; // slot 0 unused
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);

    public int Count => _ids.Count;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public object? Get(int slot) => (uint)slot < (uint)_next ? _objects[slot] : null;

    /// <summary>A boxed value's slot takes its changed copy (boxed values have no identity entry).</summary>
    public void Replace(int slot, object box)
    {
        if (slot > 0 && slot < _next) _objects[slot] = box;
    }

    private int Allocate(object o)
    {
        int slot;
        if (_freeCount > 0) slot = _free[--_freeCount];
        else
        {
            slot = _next++;
            if (slot >= _objects.Length)
            {
                Array.Resize(ref _objects, _objects.Length * 2);
                Array.Resize(ref _owners, _owners.Length * 2);
            }
        }
        _objects[slot] = o;
        return slot;
    }

    /// <summary>Pushes a reference object with identity (one userdata per object).</summary>
    public void PushReference(LuaStack s, object o, TypeBinding binding)
    {
        s.Reserve(4);
        if (_ids.TryGetValue(o, out int slot))
        {
            s.PushRef(env.CacheRef);
            if (s.RawGetI(-1, slot) == LUA_TUSERDATA)
            {
                s.Insert(-2);
                s.Pop(1);
                return;
            }
            s.Pop(2);
        }
        slot = NewUserdata(s, o, binding);
        _ids[o] = slot;
        s.PushRef(env.CacheRef);
        s.PushCopy(-2);
        s.RawSetI(-2, slot);
        s.Pop(1);
    }

    /// <summary>Pushes a boxed value (a struct holding references): a fresh userdata per push, copy semantics.</summary>
    public void PushBoxed(LuaStack s, object box, TypeBinding binding)
    {
        s.Reserve(2);
        NewUserdata(s, box, binding);
    }

    private int NewUserdata(LuaStack s, object o, TypeBinding binding)
    {
        int slot = Allocate(o);
        var h = (UserdataHeader*)s.NewUserdata(sizeof(UserdataHeader));
        h->Magic = UserdataHeader.MagicValue;
        h->Binding = binding.Id;
        h->Slot = slot;
        _owners[slot] = (nint)h;
        s.PushRef(binding.MetatableRef);
        s.SetMetatable(-2);
        return slot;
    }

    public void OnCollected(nint userdata)
    {
        if (userdata == 0) return;
        var h = (UserdataHeader*)userdata;
        if (h->Magic != UserdataHeader.MagicValue) return;
        int slot = h->Slot;
        if (slot <= 0 || slot >= _next || _owners[slot] != userdata) return;
        // A finalizer of another object may have stored this userdata away (resurrected it), so
        // it can outlive its slot; cut it off, or it would read whatever object takes the slot next.
        h->Slot = 0;
        object? o = _objects[slot];
        _objects[slot] = null;
        _owners[slot] = 0;
        if (_freeCount == _free.Length) Array.Resize(ref _free, _free.Length * 2);
        _free[_freeCount++] = slot;
        if (o is not null && _ids.TryGetValue(o, out int current) && current == slot) _ids.Remove(o);
    }

    public void Clear()
    {
        Array.Clear(_objects);
        _ids.Clear();
    }
}
