namespace Match2;

/// <summary>
/// The levels of the board, in play order: which shapes, which of them wear one skin on both halves, and
/// the scattered resting places of the halves.
/// </summary>
public static class Match2Levels
{
    /// <summary>A level: its shapes (a trailing '=' asks for one skin on both halves) and its half slots.</summary>
    public sealed record Plan(string[] Shapes, int[] Slots);

    /// <summary>Resting places of the halves' middles on the board (x, z), by how many halves a level has.</summary>
    static Vector2[] Layout(int halves) => halves switch
    {
        4 => Grid(new[] { -1.55f, 1.55f }, new[] { 2.6f, -1.2f }),
        6 => Grid(new[] { -1.55f, 1.55f }, new[] { 3.7f, 0.6f, -2.5f }),
        8 => Grid(new[] { -1.6f, 1.6f }, Rows4),
        _ => Grid(new[] { -2.75f, 0f, 2.75f }, Rows4),
    };

    static readonly float[] Rows4 = { 4.45f, 2.05f, -0.35f, -2.75f };

    /// <summary>Crowded levels show their shapes a little smaller.</summary>
    public static float ScaleFor(int halves) => halves >= 8 ? 0.82f : 1f;

    // row by row from the top, left to right (a plain loop: the first visit would wait for LINQ over vectors to compile)
    static Vector2[] Grid(float[] xs, float[] zs)
    {
        var slots = new Vector2[xs.Length * zs.Length];
        for (int r = 0; r < zs.Length; r++)
            for (int c = 0; c < xs.Length; c++) slots[r * xs.Length + c] = new Vector2(xs[c], zs[r]);
        return slots;
    }

    /// <summary>Slots list the left and right half of each shape in turn (shape 0 left, shape 0 right, ...).</summary>
    public static readonly Plan[] Plans =
    {
        new(new[] { "Heart", "Circle" }, new[] { 0, 3, 2, 1 }),
        new(new[] { "Star", "Square" }, new[] { 3, 0, 1, 2 }),
        new(new[] { "Heart", "Star", "Drop" }, new[] { 4, 1, 0, 5, 2, 3 }),
        new(new[] { "Flower", "Triangle", "Circle=" }, new[] { 2, 5, 4, 1, 0, 3 }),
        new(new[] { "Hexagon", "Clover", "Square", "Heart" }, new[] { 6, 1, 0, 5, 4, 3, 2, 7 }),
        new(new[] { "Diamond", "Star", "Drop", "Flower=" }, new[] { 4, 3, 6, 1, 0, 7, 2, 5 }),
        new(new[] { "Circle", "Triangle", "Clover", "Hexagon", "Heart" }, new[] { 9, 2, 0, 7, 4, 11, 6, 1, 3, 10 }),
        new(new[] { "Square", "Diamond", "Flower", "Star", "Drop=" }, new[] { 3, 8, 10, 1, 0, 5, 7, 2, 9, 4 }),
        new(new[] { "Heart", "Clover", "Triangle", "Circle", "Hexagon", "Star" }, new[] { 5, 0, 9, 4, 2, 7, 11, 6, 1, 10, 3, 8 }),
        new(new[] { "Drop", "Diamond", "Square", "Flower", "Clover", "Heart=" }, new[] { 10, 3, 0, 8, 6, 1, 4, 11, 2, 9, 7, 5 }),
        new(new[] { "Star", "Hexagon", "Heart", "Triangle", "Drop", "Circle" }, new[] { 1, 6, 11, 0, 8, 3, 5, 10, 2, 7, 9, 4 }),
        new(new[] { "Triangle", "Clover", "Diamond", "Square", "Flower", "Star" }, new[] { 7, 2, 4, 9, 0, 11, 10, 5, 3, 6, 8, 1 }),
    };

    /// <summary>Builds every level under the board root (inactive data holders, one child per shape).</summary>
    public static List<Match2SpawnShapePoint> Build(Transform root)
    {
        var levels = new List<Match2SpawnShapePoint>();
        for (int i = 0; i < Plans.Length; i++) levels.Add(BuildLevel(root, i, Plans[i]));
        return levels;
    }

    static Match2SpawnShapePoint BuildLevel(Transform root, int index, Plan plan)
    {
        var go = new GameObject("Level " + (index + 1));
        go.transform.SetParent(root, false);
        var level = go.AddComponent<Match2SpawnShapePoint>();
        // the editor's rule: only small levels keep every skin distinct
        level.preventDuplicateMaterial = plan.Shapes.Length <= 2;
        var slots = Layout(plan.Slots.Length);
        float scale = ScaleFor(plan.Slots.Length);
        for (int s = 0; s < plan.Shapes.Length; s++)
        {
            string name = plan.Shapes[s].TrimEnd('=');
            var shapeGo = new GameObject("Shape " + name);
            shapeGo.transform.SetParent(go.transform, false);
            shapeGo.transform.localScale = new Vector3(scale);
            var data = shapeGo.AddComponent<Match2ShapeData>();
            data.shapeName = name;
            data.sameMaterialRequired = plan.Shapes[s].EndsWith('=');
            data.leftPart = Part(shapeGo.transform, "Left", slots[plan.Slots[2 * s]] / scale, name, true);
            data.rightPart = Part(shapeGo.transform, "Right", slots[plan.Slots[2 * s + 1]] / scale, name, false);
            level.shapesData.Add(data);
        }
        return level;
    }

    static Match2ShapeChildData Part(Transform shape, string side, Vector2 slot, string name, bool left)
    {
        var go = new GameObject(side);
        go.transform.SetParent(shape, false);
        // the half's origin is the shape's centre, so shift it to bring the half's own middle onto the slot
        // (the slot is given in the shape's own, possibly shrunk, units)
        float off = Match2Outlines.Exists(name) ? Match2Outlines.HalfCentreX(name, left) : 0f;
        go.transform.localPosition = new Vector3(slot.X - off, 0f, slot.Y);
        var part = go.AddComponent<Match2ShapeChildData>();
        part.pointSpawn = go.transform;
        part.ShapeColor = (Match2ShapeColor)(Array.IndexOf(Match2Outlines.Names, name) % 7 is var c && c >= 0 ? c : 0);
        return part;
    }
}
