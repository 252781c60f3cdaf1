namespace Vantor.PullThePin;

/// <summary>Turns a level's description into its objects: glass walls, pins, marbles and the cup.</summary>
public static class PinLevelBuilder
{
    static PhysicsMaterial2D? s_glass;

    static PhysicsMaterial2D GlassMaterial => s_glass is not null && s_glass ? s_glass : s_glass = new PhysicsMaterial2D("Pin Glass") { friction = 0.08f, bounciness = 0.1f };

    public static LevelManager Build(PinLevel data, int index, Transform parent, MarbleLook look, PinSounds sounds)
    {
        var root = new GameObject($"Level {index + 1} ({data.name})");
        root.transform.SetParent(parent, false);
        root.SetActive(false);
        var level = root.AddComponent<LevelManager>();
        level.solution = data.solution.ToArray();
        level.buildContent = l => Fill(l, data, look, sounds);
        return level;
    }

    /// <summary>Makes the level's objects under a switched-off holder, so each wakes with its settings in place.</summary>
    static void Fill(LevelManager level, PinLevel data, MarbleLook look, PinSounds sounds)
    {
        var holder = Child("Content", level.transform);
        holder.gameObject.SetActive(false);
        var walls = Child("Walls", holder);
        foreach (var w in data.walls) Wall(w, walls);
        var pins = Child("Pins", holder);
        foreach (var p in data.pins) Pin(p, pins, sounds);
        level.cup = BuildCup(data.cup, holder);
        var marbleRoot = Child("Marbles", holder);
        var marbles = new List<Marble>();
        foreach (var (pos, coloured) in data.MarblePositions()) marbles.Add(look.Create(marbleRoot, pos, coloured, sounds));
        level.marbles = marbles.ToArray();
        holder.gameObject.SetActive(true);
    }

    static Transform Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }

    /// <summary>A bar between two points, drawn as rounded glass with a drop shadow.</summary>
    static void Wall(PinWall w, Transform parent)
    {
        var go = new GameObject("Wall");
        go.transform.SetParent(parent, false);
        Bar(go, w.a, w.b, PinLevelParser.WallThickness, PinArt.Bar, 10);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(Vector2.Distance(w.a, w.b) + PinLevelParser.WallThickness, PinLevelParser.WallThickness);
        box.sharedMaterial = GlassMaterial;
    }

    static void Bar(GameObject go, Vector2 a, Vector2 b, float thickness, Sprite sprite, int order)
    {
        var mid = (a + b) / 2f;
        var d = b - a;
        go.transform.position = new Vector3(mid.X, mid.Y, 0f);
        go.transform.rotation = Quaternion.Euler(0f, 0f, MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg);
        var size = new Vector2(d.Length() + thickness, thickness);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite; sr.drawMode = SpriteDrawMode.Sliced; sr.size = size; sr.sortingOrder = order;
        var shadow = new GameObject("Shadow").AddComponent<SpriteRenderer>();
        shadow.transform.SetParent(go.transform, false);
        shadow.transform.position = go.transform.position + new Vector3(0.05f, -0.09f, 0f);
        shadow.sprite = PinArt.BarShadow; shadow.drawMode = SpriteDrawMode.Sliced; shadow.size = size + new Vector2(0.2f, 0.2f);
        shadow.color = new Color(0.36f, 0.2f, 0.45f, 0.22f); shadow.sortingOrder = -50;
    }

    static void Pin(PinSpec p, Transform parent, PinSounds sounds)
    {
        var go = new GameObject("Pin");
        go.transform.SetParent(parent, false);
        var dir = new Vector2(MathF.Cos(p.angle * Mathf.Deg2Rad), MathF.Sin(p.angle * Mathf.Deg2Rad));
        Bar(go, p.centre - dir * (p.length / 2f), p.centre + dir * (p.length / 2f), PinLevelParser.PinThickness, PinArt.Rod, 14);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var rod = go.AddComponent<BoxCollider2D>();
        rod.size = new Vector2(p.length, PinLevelParser.PinThickness);
        rod.sharedMaterial = GlassMaterial;
        var grip = go.AddComponent<CircleCollider2D>();
        grip.radius = 0.36f;
        grip.offset = new Vector2(p.length / 2f + 0.27f, 0f);
        var knob = new GameObject("Knob").AddComponent<SpriteRenderer>();
        knob.transform.SetParent(go.transform, false);
        knob.transform.localPosition = new Vector3(p.length / 2f + 0.27f, 0f, 0f);
        knob.sprite = PinArt.Knob; knob.sortingOrder = 15;
        var pin = go.AddComponent<Pin>();
        pin.maxDragDistance = p.travel;
        pin.clearDistance = p.clear;
        pin.sfx = sounds.pinSlide;
    }

    /// <summary>The jar: a floor and two slightly open sides; its counting box covers the inside.</summary>
    static Cup BuildCup(Vector2 at, Transform parent)
    {
        var go = new GameObject("Cup");
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(at.X, at.Y, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        Side(go.transform, new Vector2(-2.35f, 0f), new Vector2(2.35f, 0f));
        Side(go.transform, new Vector2(-2.33f, 0f), new Vector2(-2.43f, 2.35f));
        Side(go.transform, new Vector2(2.33f, 0f), new Vector2(2.43f, 2.35f));
        var jar = new GameObject("Jar").AddComponent<SpriteRenderer>();
        jar.transform.SetParent(go.transform, false);
        jar.transform.localPosition = new Vector3(0f, -0.06f, 0f);
        jar.sprite = PinArt.Jar; jar.sortingOrder = 30;
        var cup = go.AddComponent<Cup>();
        cup.size = new Vector2(4.5f, 2.2f);
        cup.offset = new Vector3(0f, 1.15f, 0f);
        return cup;
    }

    static void Side(Transform cup, Vector2 a, Vector2 b)
    {
        var go = new GameObject("Cup Side") { tag = Cup.Tag };
        go.transform.SetParent(cup, false);
        var mid = (a + b) / 2f; var d = b - a;
        go.transform.localPosition = new Vector3(mid.X, mid.Y, 0f);
        go.transform.localRotation = Quaternion.Euler(0f, 0f, MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(d.Length() + 0.2f, 0.2f);
        box.sharedMaterial = GlassMaterial;
    }
}
