using System.Collections;

namespace Tesvalk.Engine;

public partial class Transform
{
    // Enumerators walk the child list as it was when they began. Instead of copying on every loop, a
    // change made while an enumerator is live gives the transform a fresh list and leaves the old one
    // to the enumerators: a loop that changes nothing allocates nothing.
    private int _liveEnumerators;

    /// <summary>The child list to change, copied first when an enumerator is walking the current one.</summary>
    private List<Transform> WritableChildren()
    {
        // Every change of the child list comes through here: the UI lays this object's children out again.
        DrawChanges.MarkChildren(this);
        if (_liveEnumerators > 0)
        {
            _children = new List<Transform>(_children);
            _liveEnumerators = 0;
        }
        return _children;
    }

    /// <summary>
    /// The children in sibling order as they were when the loop began; the loop body may re-parent,
    /// destroy, reorder or add children.
    /// </summary>
    public Enumerator GetEnumerator()
    {
        _liveEnumerators++;
        return new Enumerator(this, _children);
    }

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<Transform>
    {
        private readonly Transform _owner;
        private List<Transform>? _list;
        private int _index;

        internal Enumerator(Transform owner, List<Transform> list)
        {
            _owner = owner;
            _list = list;
            _index = -1;
            Current = null!;
        }

        public Transform Current { get; private set; }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_list is null || ++_index >= _list.Count) return false;
            Current = _list[_index];
            return true;
        }

        public void Reset()
        {
            _index = -1;
            Current = null!;
        }

        public void Dispose()
        {
            // A list the owner has since replaced is no longer counted.
            if (_list is not null && ReferenceEquals(_owner._children, _list) && _owner._liveEnumerators > 0) _owner._liveEnumerators--;
            _list = null;
        }
    }
}
