namespace Vantor.CutGrass2;

/// <summary>The gardens, from a plain lawn to a busy one; each draws its pieces on a <see cref="LawnSite"/>.</summary>
public static class LawnPlans
{
    public static readonly (string name, Action<LawnSite> draw)[] All =
    {
        ("Front Lawn", Plain),
        ("Corner Patio", LShaped),
        ("Lily Pond", AroundPond),
        ("Hedge Maze", BetweenHedges),
        ("Flower Garden", FlowerBeds),
        ("Orchard", Trees),
        ("Potting Shed", ShedGarden),
        ("Stepping Stones", Stones),
        ("Picket Paddocks", Fences),
        ("Grand Garden", Everything),
    };

    static void Edging(LawnSite s, bool hedges)
    {
        s.Border(hedges);
        s.Pinwheel(-0.95f, 1.2f, 1.4f);
        s.Pinwheel(LawnSite.Width + 0.95f, 6.5f, 1.9f);
        s.Flower(-0.9f, 3.4f); s.Flower(-0.95f, 5.2f); s.Flower(LawnSite.Width + 0.9f, 2.2f); s.Flower(LawnSite.Width + 0.92f, 8.4f);
    }

    static void Plain(LawnSite s)
    {
        Edging(s, true);
        s.Gnome(-1f, 7.6f, 150f);
    }

    static void LShaped(LawnSite s)
    {
        Edging(s, false);
        s.Patio(2.7f, 6.2f, LawnSite.Width + 0.2f, LawnSite.Depth + 0.2f);
        s.Gnome(3.8f, 8.2f, 200f);
        s.Pinwheel(3.2f, 9.3f, 1.2f);
    }

    static void AroundPond(LawnSite s)
    {
        Edging(s, true);
        s.Pond(2.45f, 5.2f, 1.05f, 1.3f);
        s.Gnome(LawnSite.Width + 1f, 4.6f, 210f);
    }

    static void BetweenHedges(LawnSite s)
    {
        Edging(s, true);
        s.InnerHedge(-0.2f, 3.3f, 3.2f, 3.3f);
        s.InnerHedge(1.7f, 6.6f, LawnSite.Width + 0.2f, 6.6f);
        s.Gnome(-1f, 8.8f, 150f);
    }

    static void FlowerBeds(LawnSite s)
    {
        Edging(s, false);
        s.Bed(1.1f, 2.4f, 2.3f, 3.4f);
        s.Bed(2.9f, 5.0f, 4.0f, 6.0f);
        s.Bed(1.2f, 7.6f, 3.4f, 8.4f);
        s.GrowingBorder(0.4f, LawnSite.Depth + 0.55f, 4);
        s.Gnome(LawnSite.Width + 1f, 9.2f, 210f);
    }

    static void Trees(LawnSite s)
    {
        Edging(s, true);
        s.Tree(1.2f, 2.6f, 0.9f);
        s.Tree(3.6f, 4.4f, 1f);
        s.Tree(1.4f, 6.6f, 1.1f);
        s.Tree(3.5f, 8.6f, 0.9f);
        s.Gnome(-1f, 5.6f, 150f);
    }

    static void ShedGarden(LawnSite s)
    {
        Edging(s, false);
        s.Shed(3.5f, 8.3f, LawnSite.Width + 0.2f, LawnSite.Depth + 0.2f);
        s.Bed(1.2f, 4.2f, 2.2f, 5.4f);
        s.Tree(3.3f, 3.0f, 0.9f);
        s.Gnome(2.6f, LawnSite.Depth + 0.95f, 180f);
    }

    static void Stones(LawnSite s)
    {
        Edging(s, true);
        var path = new List<(float, float)>();
        for (int i = 0; i < 9; i++) path.Add((2.45f + 0.55f * MathF.Sin(i * 0.8f), 0.9f + i * 1.0f));
        s.Stones(path.ToArray());
        s.Pond(1.45f, 7.4f, 0.6f, 0.75f);
        s.Gnome(LawnSite.Width + 1f, 3.2f, 210f);
    }

    static void Fences(LawnSite s)
    {
        Edging(s, false);
        s.InnerFence(1.6f, 2.2f, 1.6f, 5.6f);
        s.InnerFence(3.3f, 4.6f, 3.3f, 8.2f);
        s.InnerFence(-0.2f, 7.2f, 1.9f, 7.2f);
        s.Bed(3.9f, 1.2f, LawnSite.Width + 0.2f, 2.2f);
        s.Gnome(-1f, 4.0f, 150f);
    }

    static void Everything(LawnSite s)
    {
        Edging(s, true);
        s.Pond(1.65f, 2.6f, 0.75f, 0.85f);
        s.Tree(3.7f, 2.2f, 0.9f);
        s.InnerHedge(2.2f, 4.9f, LawnSite.Width + 0.2f, 4.9f);
        s.Bed(-0.2f, 6.2f, 1.0f, 7.1f);
        s.Shed(3.6f, 8.5f, LawnSite.Width + 0.2f, LawnSite.Depth + 0.2f);
        s.Stones((2.5f, 6.4f), (2.8f, 7.3f), (2.5f, 8.2f), (2.7f, 9.1f));
        s.Gnome(LawnSite.Width + 1f, 6.2f, 210f);
    }
}
