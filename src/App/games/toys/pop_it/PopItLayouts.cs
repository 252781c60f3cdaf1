namespace PopIt4;

/// <summary>Where the domes of a board sit, in the board's plane, listed row by row from the top left.</summary>
public static class PopItLayouts
{
    public static List<Vector2> Grid(int cols, int rows, float pitch)
    {
        var list = new List<Vector2>();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                list.Add(new Vector2((c - (cols - 1) / 2f) * pitch, ((rows - 1) / 2f - r) * pitch));
        return list;
    }

    /// <summary>A middle dome and rings around it, each ring starting at the top.</summary>
    public static List<Vector2> Rings(params (int count, float radius)[] rings)
    {
        var list = new List<Vector2> { Vector2.Zero };
        foreach (var (count, radius) in rings)
            for (int i = 0; i < count; i++)
            {
                float a = MathF.PI / 2f - i / (float)count * MathF.PI * 2f;
                list.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        return list;
    }

    /// <summary>Staggered rows clipped to the outline: every dome keeps <paramref name="margin"/> from the edge.</summary>
    public static List<Vector2> Fit(PopItShape shape, float pitch, float margin, Vector2 offset = default)
    {
        var list = new List<Vector2>();
        float rowStep = pitch * 0.866f;
        for (int r = 12; r >= -12; r--)
            for (int c = -12; c <= 12; c++)
            {
                var p = offset + new Vector2(c * pitch + ((r & 1) != 0 ? pitch * 0.5f : 0f), r * rowStep);
                if (shape.Inside(p) < -margin) list.Add(p);
            }
        return list;
    }

    /// <summary>How many domes each row holds, top row first (rows are the same height).</summary>
    public static int[] RowCounts(IReadOnlyList<Vector2> slots)
    {
        var counts = new List<int>();
        float? y = null;
        for (int i = 0; i < slots.Count; i++)
        {
            var s = slots[i];
            if (y is null || MathF.Abs(s.Y - y.Value) > 1e-3f) { counts.Add(0); y = s.Y; }
            counts[^1]++;
        }
        return counts.ToArray();
    }
}
