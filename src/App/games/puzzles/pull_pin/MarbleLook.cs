namespace Vantor.PullThePin;

/// <summary>Makes marbles: a body, its six look renderers, its dice faces and its gloss, all sharing the cached pictures.</summary>
public sealed class MarbleLook
{
    readonly Sprite[] _pool = PinArt.PoolBalls, _gems = PinArt.Gems, _stars = PinArt.DragonBalls, _planets = PinArt.Planets;
    readonly Sprite[] _faces = PinArt.DiceFaces;
    public MarbleSkinManager? skins;
    public GameObject? spark;

    public Marble Create(Transform parent, Vector2 position, bool coloured, PinSounds sounds)
    {
        var go = new GameObject("Marble") { tag = Marble.Tag };
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(position.X, position.Y, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 1.6f;
        rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = PinLevelParser.MarbleRadius;
        circle.sharedMaterial = MarbleMaterial;
        var look = new GameObject("Look");
        look.transform.SetParent(go.transform, false);

        var m = go.AddComponent<Marble>();
        m.rb = rb;
        m.hasColor = coloured;
        m.colors = PinArt.MarbleColors;
        m.grayMarble = PinArt.GrayMarble;
        m.poolBalls = _pool; m.gems = _gems; m.dragonBalls = _stars; m.planets = _planets;
        m.colorMarble = Look(look.transform, "Color", PinArt.MarbleBase);
        m.diceMarble = Look(look.transform, "Dice", PinArt.DiceBase);
        m.diceValue = _faces.Select((s, i) => Look(m.diceMarble.transform, "Face " + (i + 1), s, 21).gameObject).ToArray();
        m.poolBallMarble = Look(look.transform, "Pool Ball", _pool[0]);
        m.gemMarble = Look(look.transform, "Gem", _gems[0]);
        m.dragonBallMarble = Look(look.transform, "Star Ball", _stars[0]);
        m.planetMarble = Look(look.transform, "Planet", _planets[0]);
        m.shine = Look(look.transform, "Shine", PinArt.MarbleShine, 22).gameObject;
        m.collideSFX = sounds.marbleClick;
        m.collideJarSFX = sounds.cupFill;
        m.sparkVFX = spark;
        m.skins = skins;
        m.colorMarble.color = coloured ? PinArt.MarbleColors[0] : new Color(0.5f, 0.5f, 0.5f, 1f);
        return m;
    }

    static PhysicsMaterial2D? s_material;
    static PhysicsMaterial2D MarbleMaterial => s_material is not null && s_material ? s_material : s_material = new PhysicsMaterial2D("Marble") { friction = 0.05f, bounciness = 0.15f };

    static SpriteRenderer Look(Transform parent, string name, Sprite sprite, int order = 20)
    {
        var sr = new GameObject(name).AddComponent<SpriteRenderer>();
        sr.transform.SetParent(parent, false);
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return sr;
    }
}
