namespace Vantor.CutGrass2;

/// <summary>
/// A lawn's authored blade capsules, in blade order. A garden's copy takes them in one block: as a list of this
/// assembly's struct they were copied one boxed element at a time, and the list's own code, having no ahead-of-time
/// copy for the struct, was compiled on the spot at every first visit.
/// </summary>
public sealed class GrassCapsules : ICloneOnInstantiate
{
    GrassCapsule[] _items = Array.Empty<GrassCapsule>();

    public int Count { get; private set; }

    public GrassCapsule this[int index]
        => (uint)index < (uint)Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Clear() => Count = 0;

    public void Add(GrassCapsule capsule)
    {
        if (Count == _items.Length)
        {
            var grown = new GrassCapsule[Math.Max(256, Count * 2)];
            Array.Copy(_items, grown, Count);
            _items = grown;
        }
        _items[Count++] = capsule;
    }

    public Enumerator GetEnumerator() => new(this);

    object ICloneOnInstantiate.CloneForInstance()
    {
        var copy = new GrassCapsules { _items = new GrassCapsule[Count], Count = Count };
        Array.Copy(_items, copy._items, Count);
        return copy;
    }

    /// <summary>Walks the capsules in blade order.</summary>
    public struct Enumerator
    {
        readonly GrassCapsules _list;
        int _at;

        internal Enumerator(GrassCapsules list)
        {
            _list = list;
            _at = -1;
        }

        public readonly GrassCapsule Current => _list._items[_at];
        public bool MoveNext() => ++_at < _list.Count;
    }
}
