using System.Runtime.CompilerServices;

namespace Tesvalk.Engine;

/// <summary>The per-phase lists a script can be on; each script remembers its slot in each.</summary>
internal enum PhaseList
{
    Start = 0,
    Fixed = 1,
    Update = 2,
    Late = 3,
    Gui = 4,
}

[InlineArray(5)]
internal struct PhaseSlots
{
    // Slot + 1 in the list of that phase; 0 = not on it.
    private int _element;
}

/// <summary>
/// Ordered list of scripts for one frame phase. Removal leaves a hole (O(1), order kept) that is
/// compacted after the phase; additions append. A phase walks indices up to the count it saw when it
/// began and re-reads the array each step, so scripts removed mid-phase are skipped and scripts added
/// mid-phase wait for the next frame, without copying the list.
/// </summary>
internal sealed class BehaviourList
{
    private readonly PhaseList _phase;
    private ScriptBehaviour?[] _items = new ScriptBehaviour?[64];
    private int _count;
    private int _holes;
    private int _walking;

    public BehaviourList(PhaseList phase) => _phase = phase;

    public int Count => _count;

    /// <summary>Index of the script being called by the current walk (to name the one that threw).</summary>
    public int Cursor;
    public int LiveCount => _count - _holes;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ScriptBehaviour? At(int index) => _items[index];

    public void Add(ScriptBehaviour b)
    {
        ref int slot = ref b.Slots[(int)_phase];
        if (slot != 0) return;
        if (_walking == 0 && _holes > 32 && _holes > _count / 2) Compact();
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count] = b;
        slot = ++_count;
    }

    public void Remove(ScriptBehaviour b)
    {
        ref int slot = ref b.Slots[(int)_phase];
        if (slot == 0) return;
        _items[slot - 1] = null;
        slot = 0;
        _holes++;
    }

    public void BeginWalk() => _walking++;

    public void EndWalk()
    {
        if (--_walking == 0 && _holes > 0) Compact();
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            if (_items[i] is { } b) b.Slots[(int)_phase] = 0;
            _items[i] = null;
        }
        _count = 0;
        _holes = 0;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var b = _items[r];
            if (b is null) continue;
            _items[w] = b;
            b.Slots[(int)_phase] = ++w;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
