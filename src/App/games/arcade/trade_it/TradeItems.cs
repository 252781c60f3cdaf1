namespace Game21;

/// <summary>The toys on offer, cheapest first; the precious ones open with an advert.</summary>
public static partial class TradeItems
{
    public static IReadOnlyList<TradeItem> All { get; } = new[]
    {
        Mug(), Duck(), Donut(), Cupcake(), Cactus(), SoccerBall(), PuzzleCube(), AlarmClock(), ToyCar(), PiggyBank(),
        Globe(), Lamp(), Teddy(), Skateboard(), Sneaker(), Headphones(), GamePad(), Rocket(), Camera(), Watch(),
        Robot(), Guitar(), Trophy(), Gem(), Crown(),
    };

    static Color C(string hex) => Color.Hex(hex);
    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static Vector3 U(float s) => new(s, s, s);

    static ItemPart Ball(string c, Vector3 at, Vector3 size, float gloss = 0.35f) => new(PartShape.Ball, C(c), at, size, Vector3.Zero, gloss);
    static ItemPart Box(string c, Vector3 at, Vector3 size, Vector3 euler = default, float gloss = 0.35f) => new(PartShape.Box, C(c), at, size, euler, gloss);
    static ItemPart Can(string c, Vector3 at, Vector3 size, Vector3 euler = default, float gloss = 0.35f) => new(PartShape.Can, C(c), at, size, euler, gloss);
    static ItemPart Pill(string c, Vector3 at, Vector3 size, Vector3 euler = default, float gloss = 0.35f) => new(PartShape.Pill, C(c), at, size, euler, gloss);
    static ItemPart Ring(string c, Vector3 at, Vector3 size, Vector3 euler = default, float gloss = 0.35f) => new(PartShape.Ring, C(c), at, size, euler, gloss);
    static ItemPart Cone(string c, Vector3 at, Vector3 size, Vector3 euler = default, float gloss = 0.35f) => new(PartShape.Cone, C(c), at, size, euler, gloss);
    static ItemPart Point(string c, Vector3 at, Vector3 size, Vector3 euler = default, float gloss = 0.35f) => new(PartShape.Point, C(c), at, size, euler, gloss);

    static readonly Vector3 Upright = new(90f, 0f, 0f);
    static readonly Vector3 Sideways = new(0f, 0f, 90f);

    static TradeItem Mug() => new("mug", "Mug", 3, 0, 0.6f, new[]
    {
        Can("#4F8FE8", V(0, 0, 0), V(0.55f, 0.6f, 0.55f), default, 0.6f), Can("#6B3F24", V(0, 0.29f, 0), V(0.47f, 0.03f, 0.47f)),
        Ring("#4F8FE8", V(0.3f, 0, 0), U(0.32f), Upright, 0.6f), Can("#FFFFFF", V(0, 0.05f, 0.275f), V(0.2f, 0.02f, 0.2f), Upright),
    });

    static TradeItem Duck() => new("duck", "Rubber Duck", 5, 0, 0.5f, new[]
    {
        Ball("#FFD23F", V(0, 0, 0), V(0.85f, 0.65f, 1f), 0.7f), Ball("#FFD23F", V(0, 0.45f, 0.28f), U(0.55f), 0.7f),
        Box("#FF8A1F", V(0, 0.4f, 0.6f), V(0.3f, 0.09f, 0.25f), default, 0.6f), Ball("#FFE27A", V(0, 0.12f, -0.46f), V(0.3f, 0.3f, 0.25f), 0.7f),
        Ball("#1B1B2E", V(0.14f, 0.55f, 0.5f), U(0.08f), 0.9f), Ball("#1B1B2E", V(-0.14f, 0.55f, 0.5f), U(0.08f), 0.9f),
    });

    static TradeItem Donut() => new("donut", "Donut", 6, 0, 0.5f, new[]
    {
        Ring("#D99A55", V(0, 0, 0), V(0.8f, 0.9f, 0.8f)), Ring("#FF7EB6", V(0, 0.06f, 0), V(0.82f, 0.7f, 0.82f), default, 0.6f),
        Box("#FFFFFF", V(0.2f, 0.16f, 0.1f), V(0.1f, 0.03f, 0.03f), V(0, 30, 0)), Box("#5BD1FF", V(-0.18f, 0.16f, 0.12f), V(0.1f, 0.03f, 0.03f), V(0, -40, 0)),
        Box("#FFE14D", V(0.05f, 0.16f, -0.22f), V(0.1f, 0.03f, 0.03f), V(0, 70, 0)), Box("#8CE36A", V(-0.2f, 0.16f, -0.12f), V(0.1f, 0.03f, 0.03f), V(0, 10, 0)),
    });

    static TradeItem Cupcake() => new("cupcake", "Cupcake", 8, 0, 0.5f, new[]
    {
        Cone("#FF9EC4", V(0, -0.22f, 0), V(0.78f, 0.45f, 0.78f)), Ball("#FFF4E0", V(0, 0.08f, 0), V(0.82f, 0.42f, 0.82f), 0.5f),
        Ball("#FFF4E0", V(0, 0.28f, 0), V(0.52f, 0.32f, 0.52f), 0.5f), Ball("#E8283C", V(0, 0.48f, 0), U(0.17f), 0.9f),
    });

    static TradeItem Cactus() => new("cactus", "Potted Cactus", 12, 0, 0.8f, new[]
    {
        Cone("#D9683A", V(0, -0.3f, 0), V(0.6f, 0.4f, 0.6f)), Can("#7A4A2A", V(0, -0.1f, 0), V(0.56f, 0.03f, 0.56f)),
        Pill("#3FA34D", V(0, 0.18f, 0), V(0.3f, 0.7f, 0.3f), default, 0.5f), Pill("#3FA34D", V(0.2f, 0.24f, 0), V(0.14f, 0.32f, 0.14f), V(0, 0, -25), 0.5f),
        Ball("#FF6FA8", V(0, 0.55f, 0), U(0.13f)),
    });

    static TradeItem SoccerBall() => new("soccer", "Soccer Ball", 15, 0, 0.5f, new[]
    {
        Ball("#F8F8F8", V(0, 0, 0), U(0.78f), 0.5f), Ball("#23232E", V(0, 0.02f, 0.35f), V(0.24f, 0.24f, 0.1f)),
        Ball("#23232E", V(0.3f, 0.2f, 0.12f), V(0.12f, 0.22f, 0.22f)), Ball("#23232E", V(-0.3f, 0.2f, 0.12f), V(0.12f, 0.22f, 0.22f)),
        Ball("#23232E", V(0.02f, 0.36f, -0.1f), V(0.22f, 0.1f, 0.22f)), Ball("#23232E", V(0.2f, -0.28f, 0.18f), V(0.2f, 0.14f, 0.16f)),
    });

    static TradeItem PuzzleCube()
    {
        var parts = new List<ItemPart> { Box("#1D1D26", V(0, 0, 0), U(0.7f), default, 0.6f) };
        string[] front = { "#E8283C", "#FFD23F", "#2E7BF0", "#3FBF5A", "#FF8A1F", "#FFFFFF", "#E8283C", "#2E7BF0", "#FFD23F" };
        string[] top = { "#FFFFFF", "#3FBF5A", "#FF8A1F", "#2E7BF0", "#FFFFFF", "#E8283C", "#FFD23F", "#3FBF5A", "#FFFFFF" };
        string[] side = { "#3FBF5A", "#E8283C", "#FFFFFF", "#FF8A1F", "#2E7BF0", "#FFD23F", "#E8283C", "#3FBF5A", "#FF8A1F" };
        for (int i = 0; i < 9; i++)
        {
            float a = (i % 3 - 1) * 0.225f, b = (i / 3 - 1) * 0.225f;
            parts.Add(Box(front[i], V(a, b, 0.35f), V(0.2f, 0.2f, 0.02f), default, 0.7f));
            parts.Add(Box(top[i], V(a, 0.35f, b), V(0.2f, 0.02f, 0.2f), default, 0.7f));
            parts.Add(Box(side[i], V(0.35f, b, a), V(0.02f, 0.2f, 0.2f), default, 0.7f));
        }
        return new("puzzle_cube", "Puzzle Cube", 18, 0, 0.6f, parts.ToArray());
    }

    static TradeItem AlarmClock() => new("alarm_clock", "Alarm Clock", 20, 0, 0.7f, new[]
    {
        Can("#E8414F", V(0, 0, 0), V(0.7f, 0.3f, 0.7f), Upright, 0.6f), Can("#FFFDF5", V(0, 0, 0.15f), V(0.58f, 0.02f, 0.58f), Upright),
        Ball("#C9CED8", V(0.24f, 0.36f, 0), U(0.24f), 0.9f), Ball("#C9CED8", V(-0.24f, 0.36f, 0), U(0.24f), 0.9f),
        Box("#22222C", V(0.05f, 0.06f, 0.17f), V(0.04f, 0.2f, 0.02f), V(0, 0, -30)), Box("#22222C", V(-0.07f, 0.02f, 0.17f), V(0.03f, 0.14f, 0.02f), V(0, 0, 60)),
        Ball("#22222C", V(0.22f, -0.36f, 0), U(0.12f)), Ball("#22222C", V(-0.22f, -0.36f, 0), U(0.12f)),
    });

    static TradeItem ToyCar() => new("toy_car", "Toy Car", 22, 0, 0.8f, new[]
    {
        Box("#E8283C", V(0, -0.04f, 0), V(0.56f, 0.26f, 1f), default, 0.8f), Box("#BFE6FF", V(0, 0.18f, -0.05f), V(0.48f, 0.24f, 0.5f), default, 0.9f),
        Can("#22222C", V(0.3f, -0.18f, 0.32f), V(0.26f, 0.1f, 0.26f), Sideways), Can("#22222C", V(-0.3f, -0.18f, 0.32f), V(0.26f, 0.1f, 0.26f), Sideways),
        Can("#22222C", V(0.3f, -0.18f, -0.32f), V(0.26f, 0.1f, 0.26f), Sideways), Can("#22222C", V(-0.3f, -0.18f, -0.32f), V(0.26f, 0.1f, 0.26f), Sideways),
        Ball("#FFF3B0", V(0.17f, -0.02f, 0.5f), U(0.1f), 0.9f), Ball("#FFF3B0", V(-0.17f, -0.02f, 0.5f), U(0.1f), 0.9f),
    });

    static TradeItem PiggyBank() => new("piggy_bank", "Piggy Bank", 25, 0, 0.8f, new[]
    {
        Ball("#FF9FC0", V(0, 0, 0), V(0.72f, 0.64f, 0.92f), 0.6f), Can("#FF85AE", V(0, 0, 0.47f), V(0.26f, 0.08f, 0.22f), Upright, 0.6f),
        Cone("#FF85AE", V(0.17f, 0.32f, 0.24f), V(0.14f, 0.16f, 0.08f), V(0, 0, 180)), Cone("#FF85AE", V(-0.17f, 0.32f, 0.24f), V(0.14f, 0.16f, 0.08f), V(0, 0, 180)),
        Can("#FF85AE", V(0.19f, -0.34f, 0.22f), V(0.14f, 0.14f, 0.14f)), Can("#FF85AE", V(-0.19f, -0.34f, 0.22f), V(0.14f, 0.14f, 0.14f)),
        Can("#FF85AE", V(0.19f, -0.34f, -0.22f), V(0.14f, 0.14f, 0.14f)), Can("#FF85AE", V(-0.19f, -0.34f, -0.22f), V(0.14f, 0.14f, 0.14f)),
        Box("#5A2A3C", V(0, 0.32f, -0.05f), V(0.05f, 0.02f, 0.22f)), Ball("#1B1B2E", V(0.13f, 0.12f, 0.4f), U(0.06f), 0.9f), Ball("#1B1B2E", V(-0.13f, 0.12f, 0.4f), U(0.06f), 0.9f),
    });
}
