namespace Vantor.Games.Spinner;

/// <summary>
/// The outline's distances for a set of pictures of the very same outline (one function, so one geometry) in several
/// colours, the skin buttons: the first picture painted records every distance its painting asks, in order, and the
/// others, the same fills at the same places and so the same asks, are answered from the record instead of working the
/// outline out again. An ask the record does not hold at that place is worked out, so the pixels never depend on the
/// order of the asks; a recorded answer is the outline's own at that very point. Pure: the pictures may be painted on
/// any threads at once.
/// </summary>
public sealed class SharedOutline
{
    // small blocks: a thumbnail asks some twenty thousand distances, and one array for them all is a large object
    const int BlockBits = 11, Block = 1 << BlockBits;
    readonly List<Asked[]> _blocks = new();
    int _count;
    int _claimed;
    volatile bool _complete;
    readonly ManualResetEventSlim _recorded = new(false);

    readonly record struct Asked(int x, int y, float d);

    /// <summary>
    /// Paints one of the pictures: <paramref name="paint"/> is handed what to ask instead of the outline (given the
    /// outline, it returns the function to ask). The first caller records; the others wait for its record and play it.
    /// </summary>
    public T Paint<T>(Func<Func<Func<Vector2, float>, Func<Vector2, float>>, T> paint)
    {
        if (Interlocked.Exchange(ref _claimed, 1) == 0)
        {
            try
            {
                var made = paint(Record);
                _complete = true;
                return made;
            }
            finally { _recorded.Set(); }
        }
        _recorded.Wait();
        // a recording that failed half way holds too little to be worth playing
        if (!_complete) return paint(static outline => outline);
        return paint(outline => new Player(this, outline).Ask);
    }

    Func<Vector2, float> Record(Func<Vector2, float> outline) => p =>
    {
        float d = outline(p);
        int i = _count;
        if ((i & (Block - 1)) == 0) _blocks.Add(new Asked[Block]);
        _blocks[i >> BlockBits][i & (Block - 1)] = new Asked(BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y), d);
        _count = i + 1;
        return d;
    };

    sealed class Player(SharedOutline record, Func<Vector2, float> outline)
    {
        int _next;

        public float Ask(Vector2 p)
        {
            int i = _next++;
            if (i < record._count)
            {
                var a = record._blocks[i >> BlockBits][i & (Block - 1)];
                if (a.x == BitConverter.SingleToInt32Bits(p.X) && a.y == BitConverter.SingleToInt32Bits(p.Y)) return a.d;
            }
            return outline(p);
        }
    }
}
