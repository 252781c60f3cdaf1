namespace Engine;

/// <summary>
/// The points a finger crossed between two frames: a quick slide covers more than one piece in a frame, and a toy
/// that pops, rings or plucks what a finger slides over must hear every piece on the way. The points lie
/// <see cref="Step"/> pixels apart at most (<see cref="MaxPoints"/> at the most), both ends left out: last frame's
/// point was heard then, this frame's is heard by the caller. A struct walk: <c>foreach</c> allocates nothing.
/// </summary>
public readonly struct SlideSweep
{
    /// <summary>Spacing in screen pixels: well under the smallest piece a finger slides across.</summary>
    public const float Step = 24f;
    public const int MaxPoints = 96;

    readonly Vector2 _from, _to;
    readonly int _count;

    public SlideSweep(Vector2 from, Vector2 to)
    {
        _from = from;
        _to = to;
        _count = Math.Min(MaxPoints, (int)(Vector2.Distance(from, to) / Step));
    }

    /// <summary>How many points lie between the two ends.</summary>
    public int Count => _count;

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator
    {
        readonly SlideSweep _sweep;
        int _i;

        internal Enumerator(SlideSweep sweep)
        {
            _sweep = sweep;
            _i = 0;
        }

        public readonly Vector2 Current => Vector2.Lerp(_sweep._from, _sweep._to, _i / (float)(_sweep._count + 1));

        public bool MoveNext() => ++_i <= _sweep._count;
    }
}
