
/*
 * Assembles the flower from PetalArt's sprites, with the petals and centre under one parent and
 * the stem and leaves standing apart. Depth and sorting order agree throughout: a smaller z is
 * nearer the camera at z = -15 and goes with a higher order. Once built, Petal handles the taps
 * and PetalManager the regrowing.
 */
namespace Vantor;

/// <summary>Builds the petal toy: one big daisy on a stem, every petal a tap away from falling.</summary>
public static class PetalsScene
{
    public const string SceneName = "game_flower";
    public static GameEntry Entry { get; } = new(SceneName, "Petals", Icon, Build);
    public const int PetalCount = 12;
    public static readonly Vector3 FlowerCentre = new(0f, 1.0f, 0f);

    public static Sprite Icon() => PetalArt.Icon();

    public static void Build()
    {
        var stage = Stage.FacingWall(new Vector3(0f, 0f, -15f), Vector3.Zero, 40f, Color.Hex("#86C9F2"), Color.Hex("#C4E8A4"));
        var stem = new GameObject("Stem").AddComponent<SpriteRenderer>();
        stem.sprite = PetalArt.StemSprite();
        stem.sortingOrder = -2;
        stem.transform.position = FlowerCentre + new Vector3(0f, 0f, 0.02f);
        foreach (var (y, side) in new[] { (-2.2f, 1f), (-3.1f, -1f) })
        {
            var leaf = new GameObject("Leaf").AddComponent<SpriteRenderer>();
            leaf.sprite = PetalArt.LeafSprite();
            leaf.sortingOrder = -1;
            leaf.transform.position = new Vector3(0f, FlowerCentre.Y + y, 0.015f);
            // The half turn about Y puts the second leaf on the stem's other side; both turn about
            // their stem end, which is the sprite's pivot.
            leaf.transform.rotation = Quaternion.Euler(0f, side < 0 ? 180f : 0f, 24f);
        }

        var flower = new GameObject("Flower");
        flower.transform.position = FlowerCentre;
        var click = PetalSounds.Pluck();
        for (int i = 0; i < PetalCount; i++)
        {
            var go = new GameObject("Petal " + (i + 1));
            go.transform.SetParent(flower.transform, false);
            float deg = i * 360f / PetalCount;
            go.transform.localRotation = Quaternion.Euler(0f, 0f, deg);
            // alternate petals lie over their neighbours: nearer to the camera and drawn later
            bool over = i % 2 == 0;
            // Turning the offset with the petal sets the roots on a ring of radius 0.35, hidden
            // under the centre disc, whose radius is about 0.67. The z shift is added after the
            // turn.
            go.transform.localPosition = go.transform.localRotation * new Vector3(0f, 0.35f, 0f) + new Vector3(0f, 0f, over ? -0.01f : 0f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = PetalArt.PetalSprite(i);
            sr.sortingOrder = over ? 1 : 0;
            var col = go.AddComponent<CapsuleCollider2D>();
            col.isTrigger = true;
            // Narrower than the 0.91 unit sprite, so neighbouring tap areas overlap less; with the
            // offset it spans 0.07 to 2.17 units from the root.
            col.size = new Vector2(0.72f, 2.1f);
            col.offset = new Vector2(0f, 1.12f);
            var petal = go.AddComponent<Petal>();
            petal.audioFlower = click;
        }
        var centre = new GameObject("Flower Centre").AddComponent<SpriteRenderer>();
        centre.sprite = PetalArt.CentreSprite();
        centre.sortingOrder = 5;
        centre.transform.SetParent(flower.transform, false);
        centre.transform.localPosition = new Vector3(0f, 0f, -0.03f);

        // Added after the petals, because its Awake collects them from the children and hooks
        // their OnPop; a petal parented later would not be counted.
        var manager = flower.AddComponent<PetalManager>();
        manager.regrowSound = PetalSounds.Regrow();
        stage.WithScreen("Tap the petals to pluck them", name: "Drag Toy Canvas");
    }
}
