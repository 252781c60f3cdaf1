namespace Engine;

/// <summary>A list of components for one per-frame callback, with O(1) removal and compaction between passes.</summary>
internal sealed class CallbackList
{
    public enum Kind { Update, Late, Fixed }
    readonly Kind _kind;
    Component?[] _items = new Component?[256];
    int _count, _holes;

    public CallbackList(Kind kind) { _kind = kind; }

    public int Count => _count - _holes;

    ref int Slot(Component c)
    {
        switch (_kind)
        {
            case Kind.Update: return ref c.updateSlot;
            case Kind.Late: return ref c.lateSlot;
            default: return ref c.fixedSlot;
        }
    }

    public void Add(Component c)
    {
        ref int slot = ref Slot(c);
        if (slot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        slot = _count;
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        ref int slot = ref Slot(c);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    /// <summary>Items as they stand at the start of a pass; entries removed during it read as null.</summary>
    public int Snapshot => _count;
    public Component? this[int i] => _items[i];

    public void Compact()
    {
        if (_holes == 0) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            if (w != r) { _items[w] = c; Slot(c) = w; }
            w++;
        }
        for (int i = w; i < _count; i++) _items[i] = null;
        _count = w;
        _holes = 0;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++) if (_items[i] is { } c) Slot(c) = -1;
        Array.Clear(_items);
        _count = 0; _holes = 0;
    }
}
