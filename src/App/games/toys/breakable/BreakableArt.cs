/*
 * Draws the two hub icons from signed distance shapes and styles hint text for wooden floors.
 * DropIcon and ThrowIcon each paint back to front on an S by S canvas, share Tile for the
 * background and Shards for the debris, and keep the finished sprite in a static field. OnFloor
 * stands apart and only changes the text it is given.
 */
using Engine.Art;

namespace Vantor.Games.Breakable;

/// <summary>The hub icons of the breaking toys, drawn once and kept.</summary>
public static class BreakableArt
{
    const int S = 420;
    static Sprite? s_drop, s_throw;
    static readonly Color ShadowTint = new(0.35f, 0.2f, 0.45f, 0.3f);

    /// <summary>
    /// Distances are negative inside the shape. The half size of 206 leaves a 4 pixel margin round
    /// the tile.
    /// </summary>
    static float Tile(Vector2 p) => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f);

    /// <summary>A vase in the air over a pile of shards of another.</summary>
    public static Sprite DropIcon()
    {
        // The static field can outlast its sprite, so one that is no longer alive is drawn again.
        if (s_drop.IsAlive()) return s_drop!;
        var c = new ArtCanvas(S, S);
        c.Fill(Tile, p => Color.Lerp(Color.Hex("#FFD2E2"), Color.Hex("#E8DEFF"), p.Y / S));
        // Intersecting with p.Y - 96 keeps the part of the tile below y = 96, which makes the
        // floor; y grows upwards.
        c.Fill(p => Sdf.Intersect(Tile(p), p.Y - 96f), Color.Hex("#FFE3CF"));
        var vase = new Vector2(210f, 262f);
        Func<Vector2, float> body = p => Sdf.Union(Sdf.Circle(p, vase, 62f), Sdf.RoundBox(p, vase + new Vector2(0f, 72f), new Vector2(32f, 44f), 14f));
        body = Lipped(body, vase + new Vector2(0f, 112f));
        c.Shadow(body, 12f, new Vector2(6f, -10f), ShadowTint);
        c.Fill(body, p => Color.Lerp(Color.Hex("#7F9DFF"), Color.Hex("#B9CBFF"), Math.Clamp((p.X - 150f) / 120f, 0f, 1f)));
        // A white stripe 18 pixels high, clipped to the vase's outline.
        c.Fill(p => Sdf.Intersect(body(p), MathF.Abs(p.Y - vase.Y) - 9f), Color.white);
        c.Fill(p => Sdf.Circle(p, vase + new Vector2(-26f, 24f), 12f), new Color(1f, 1f, 1f, 0.7f));
        foreach (var x in new[] { 150f, 210f, 270f })
            c.Fill(p => Sdf.Segment(p, new Vector2(x, 372f), new Vector2(x, 396f), 8f), new Color(1f, 1f, 1f, 0.8f));
        Shards(c, new Vector2(210f, 96f), Color.Hex("#8FA9FF"), 9);
        s_drop = Sprite.Create(c.ToTexture("Breakable Icon"), 100f);
        return s_drop;
    }

    /// <summary>A plate bursting on a pink target.</summary>
    public static Sprite ThrowIcon()
    {
        if (s_throw.IsAlive()) return s_throw!;
        var c = new ArtCanvas(S, S);
        c.Fill(Tile, p => Color.Lerp(Color.Hex("#BFE9FF"), Color.Hex("#EDE0FF"), p.Y / S));
        var t = new Vector2(228f, 226f);
        c.Shadow(p => Sdf.Circle(p, t, 130f), 14f, new Vector2(5f, -9f), ShadowTint);
        string[] ring = { "#FF9EC1", "#FFFFFF", "#FF9EC1", "#FFFFFF", "#FF6F9C" };
        for (int i = 0; i < ring.Length; i++)
        {
            // Radii run 130, 104, 78, 52, 26, largest first, so each disc leaves only a 26 pixel
            // ring of the one before.
            float r = 130f - i * 26f;
            c.Fill(p => Sdf.Circle(p, t, r), Color.Hex(ring[i]));
        }
        // The plate is painted after the shards because the flattened scatter can bring a shard's
        // centre within 27 pixels of the middle, under the plate's radius of 30.
        Shards(c, t, Color.Hex("#9DB7FF"), 12, 60f, 170f);
        c.Fill(p => Sdf.Circle(p, t, 30f), Color.Hex("#FFFDF8"));
        c.Fill(p => Sdf.Ring(p, t, 24f, 6f), Color.Hex("#FF9EC1"));
        s_throw = Sprite.Create(c.ToTexture("Smash It Icon"), 100f);
        return s_throw;
    }

    /// <summary>
    /// The returned function captures this parameter, not the caller's variable. Written inline in
    /// DropIcon, where body is reassigned, the lambda would call itself without end.
    /// </summary>
    static Func<Vector2, float> Lipped(Func<Vector2, float> body, Vector2 lip) =>
        p => Sdf.Union(body(p), Sdf.RoundBox(p, lip, new Vector2(50f, 12f), 10f));

    /// <summary>Little triangles scattered round a point, each with a soft shadow.</summary>
    static void Shards(ArtCanvas c, Vector2 at, Color colour, int count, float near = 20f, float far = 150f)
    {
        // The fixed seed gives the same scatter on every drawing. All values come from this one
        // sequence, so an added or reordered draw changes the shards that follow.
        var rng = new System.Random(5);
        for (int i = 0; i < count; i++)
        {
            float a = (float)rng.NextDouble() * MathF.Tau;
            float d = near + (float)rng.NextDouble() * (far - near);
            // Height is scaled by 0.45, so the shards lie in a flat ellipse.
            var centre = at + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d * 0.45f);
            float size = 14f + (float)rng.NextDouble() * 14f;
            float turn = (float)rng.NextDouble() * MathF.Tau;
            var pts = new Vector2[3];
            for (int k = 0; k < 3; k++)
            {
                // Corners sit 120 degrees apart, each shifted by at most 0.4 radians, so they keep
                // their order and the triangle never folds flat.
                float ak = turn + k * MathF.Tau / 3f + (float)(rng.NextDouble() - 0.5) * 0.8f;
                pts[k] = centre + new Vector2(MathF.Cos(ak), MathF.Sin(ak)) * size;
            }
            c.Shadow(p => Sdf.Polygon(p, pts), 5f, new Vector2(3f, -5f), ShadowTint);
            var shade = Color.Lerp(colour, Color.white, (float)rng.NextDouble() * 0.4f);
            c.Fill(p => Sdf.Polygon(p, pts), shade);
        }
    }

    /// <summary>
    /// A hint that lies over a wooden floor, in a colour that reads on it: cream with a dark soft edge over dark
    /// boards, dark walnut with a pale edge over light ones.
    /// </summary>
    public static Engine.UI.Text OnFloor(Engine.UI.Text hint, bool lightFloor = false)
    {
        hint.color = lightFloor ? Color.Hex("#5E3519") : Color.Hex("#FFF8EC");
        // Each call adds another Shadow, so style a hint once.
        var edge = hint.gameObject.AddComponent<Engine.UI.Shadow>();
        edge.effectColor = lightFloor ? new Color(1f, 0.95f, 0.86f, 0.7f) : new Color(0.22f, 0.12f, 0.06f, 0.75f);
        edge.effectDistance = new Vector2(2f, -3f);
        return hint;
    }
}
