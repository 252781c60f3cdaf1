/*
 * Assembles a tube's object tree in code and stores its pieces in the fields of TestTube. Create
 * makes what a standing tube needs, and AddLateParts adds the stream and confetti to it later; the
 * level manager reaches both through delegates that WaterSortScene sets. Offsets are measured from
 * the tube's bottom centre at size 1, and the root's scale applies the real size. Colours are not
 * chosen here: the level manager writes them into the layers afterwards.
 */
namespace Vantor.Games.WaterSort;

/// <summary>Builds a tube: glass back, four water layers on scaling pivots, waves, glass front, stream and confetti.</summary>
public static class WaterSortTubeFactory
{
    const float W = WaterSortArt.TubeWidth, H = WaterSortArt.TubeHeight;

    public static TestTube Create(WaterControl control, float size = 1f)
    {
        var root = new GameObject("Test Tube");
        var box = root.AddComponent<BoxCollider>();
        // The box reaches 0.3 past the base and the rim and 0.15 past each side, so a tap slightly
        // off the glass still hits.
        box.center = new Vector3(0, H / 2f, 0);
        box.size = new Vector3(W + 0.3f, H + 0.6f, 1f);
        // The group sorts the tube as one unit, so the orders given below, from the shadow's -1 to
        // the front glass's 4, rank pieces within a tube.
        var group = root.AddComponent<SortingGroup>();

        var shadow = Sprite("Shadow", root.transform, WaterSortArt.Shadow, new Vector3(0, 0.02f, 0.05f), -1);
        shadow.transform.localScale = new Vector3(2.2f, 2.2f, 1f);
        // Tilt sits on the right lip and Body takes the same offset back, so parts under Body are
        // still placed from the bottom centre while turning Tilt swings the tube about that lip.
        var tilt = Child("Tilt", root.transform, new Vector3(W / 2f, H, 0));
        var body = Child("Body", tilt, new Vector3(-W / 2f, -H, 0));
        Sprite("Glass Back", body, WaterSortArt.GlassBack, Vector3.Zero, 0);

        var tube = root.AddComponent<TestTube>();
        tube.waterControl = control;
        tube._sortingGroup = group;
        tube._tiltPivot = tilt;
        tube._shadow = shadow.transform;
        tube._heightHighlight = 0.6f;
        tube._flipRightXOffset = 0f;
        // Index 0 is the bottom layer. Each pivot lies at its layer's base with the wave anchor
        // one layer height above, so a y scale of 0.5 on the pivot brings the anchor down to half
        // that height.
        for (int i = 0; i < 4; i++)
        {
            var pivot = Child("Layer " + i, body, new Vector3(0, WaterSortArt.WaterBottom + i * WaterSortArt.LayerHeight, 0));
            var sr = Sprite("Water", pivot, i == 0 ? WaterSortArt.BottomLayer : WaterSortArt.Layer, Vector3.Zero, 1);
            var anchor = Child("Wave Anchor", pivot, new Vector3(0, WaterSortArt.LayerHeight, 0));
            tube.tubeDatas[i] = new TestTube.TubeData { spriteRenderer = sr, TFAnchorWave = anchor };
        }
        tube._waveTop = MakeWave("Wave Top", body);
        tube._waveTopPour = MakeWave("Wave Pour", body);
        tube._waveIdle = MakeWave("Surface", body);
        Sprite("Glass Front", body, WaterSortArt.GlassFront, new Vector3(0, 0, -0.02f), 4);

        // The mouth hangs from the body and swings with the tilt; the two pour positions hang from
        // the root and do not.
        tube._tfWaterFlowPos = Child("Mouth", body, new Vector3(W / 2f - 0.06f, H - 0.02f, 0));
        tube._tfPourPosLeft = Child("Pour Left", root.transform, new Vector3(-0.12f - W / 2f, 1.05f, 0));
        tube._tfPourPosRight = Child("Pour Right", root.transform, new Vector3(0.12f + W / 2f, 1.05f, 0));

        root.transform.localScale = new Vector3(size, size, size);
        tube._leftScale = new Vector3(size, size, size);
        // The negative x mirrors the tube, which puts the lip it tilts about on the left.
        tube._rightScale = new Vector3(-size, size, size);
        // Scaled with the tube: at size 1.35 this is 0.81.
        tube._heightHighlight = 0.6f * size;
        return tube;
    }

    /// <summary>
    /// The parts a tube shows only once poured from or finished: its stream and its confetti. A level's tubes get them
    /// a frame after they go up, so a game's opening frame does not also set up the line and particle code.
    /// </summary>
    public static void AddLateParts(TestTube tube)
    {
        // The stream doubles as the mark that this has run, so a second call adds nothing.
        if (tube._spriteRendererWaterFlow is not null) return;
        var root = tube.transform;
        var flow = new GameObject("Stream");
        flow.transform.SetParent(root, false);
        var lr = flow.AddComponent<LineRenderer>();
        lr.sharedMaterial = Material.Unlit(Color.white, MaterialRenderMode.Transparent);
        // Points are given in world space, so the tube's own scale and mirroring do not move them.
        lr.useWorldSpace = true;
        lr.numCapVertices = 6;
        lr.startWidth = 0.16f;
        lr.endWidth = 0.12f;
        lr.sortingOrder = 3;
        lr.enabled = false;
        tube._spriteRendererWaterFlow = lr;

        var sparkle = WaterSortEffects.TubeSparkle(root);
        tube._particleSystemConfetti = sparkle;
        // a started tube has already let its confetti go to the scene's root (as Start does), keeping where it stands
        if (tube.HasStarted) sparkle.transform.SetParent(null, true);
    }

    static TestTube.Wave MakeWave(string name, Transform body)
    {
        var go = Child(name, body, Vector3.Zero).gameObject;
        var sr = Sprite("Surface", go.transform, WaterSortArt.Wave, Vector3.Zero, 2);
        go.SetActive(false);
        return new TestTube.Wave { gameObject = go, spriteRenderer = sr };
    }

    static Transform Child(string name, Transform parent, Vector3 local)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = local;
        return t;
    }

    static SpriteRenderer Sprite(string name, Transform parent, Sprite sprite, Vector3 local, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return sr;
    }
}
