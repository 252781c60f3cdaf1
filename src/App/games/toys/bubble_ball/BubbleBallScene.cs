/*
 * Sets up the bubble ball screen in code and draws its hub icon. Build makes the stage, then the
 * ball as nested objects (root, model, bubbles, touch points) with a BallController on the root,
 * and last the canvas, whose swatches, rings, badges and offer panel are wired back into that
 * controller. Swatch images, badges, rings and Colours share one index, which is also what a
 * swatch click passes on. The finished icon is kept in a static field until the reset hook clears
 * it.
 */
using Engine.Art;
using Engine.UI;
using Vantor.Kit;

namespace Vantor.Games.BubbleBall;

/// <summary>Builds the bubble ball: a ball covered in bubbles under a soft light, the turn switch and 21 colour swatches.</summary>
public static class BubbleBallScene
{
    public const string SceneName = "game_bubble_ball";
    public static GameEntry Entry { get; } = new(SceneName, "Bubble Ball", Icon, Build);
    public const int BubbleCount = 96;
    public const float Radius = 2.3f;
    public const string BubbleSoundName = "BallBubble";
    public const float SwatchSize = 104f, SwatchPitch = 128f, FirstRowY = 560f;
    public const int SwatchesPerRow = 7;

    /// <summary>
    /// The position in this list is the colour's identity for the swatches and the unlock flags, so
    /// reordering it would move unlocks to other colours. BallController.DefaultList holds 21 flags
    /// to match, with only the first one true.
    /// </summary>
    public static readonly Color[] Colours = new[]
    {
        "#FF7AA8", "#FF9AA2", "#FFB347", "#FFD84D", "#E2F07A", "#8BE36B", "#3CCB9A",
        "#6FE0D0", "#6BC8FF", "#3D8BFF", "#8A7CFF", "#B28DFF", "#D88BFF", "#FF8FC8",
        "#FFC2A6", "#C9A27E", "#F5F5F5", "#A9B4C8", "#5B4B6B", "#FF5E5E", "#FFE0EF",
    }.Select(Color.Hex).ToArray();

    static Sprite? s_icon;
    static BubbleBallScene() => FrameHooks.Reset.Add(() => s_icon = null);

    public static AudioClip BubbleSound() => Synth.Cached(BubbleSoundName, () =>
        Synth.Chirp(Wave.Sine, 300f, 820f, 0.11f, Envelope.Exp(0.002f, 0.05f))
            .Mix(Synth.Chirp(Wave.Sine, 520f, 1100f, 0.07f, Envelope.Exp(0.002f, 0.03f)), 0.05f, 0.5f).Normalize(-6f).ToClip(BubbleSoundName));

    public static void Build()
    {
        // a key light from the upper left in front of the ball, so every dome carries its own highlight and shade
        var stage = Stage.Perspective(Color.Hex("#E4F2FF"), 40f, far: 50f).At(new Vector3(0f, 1.2f, -15.5f), new Vector3(0f, 0.4f, 0f))
            .Ambient(Color.Hex("#F3EEFF") * 0.5f).Sun(Color.Hex("#FFF8EE"), 1.05f, new Vector3(38f, 28f, 0f));

        Backdrop.UnlitGradient(new Vector3(0f, 1f, 20f), Quaternion.identity, new Vector3(26f, 44f, 1f), Color.Hex("#BFE3FF"), Color.Hex("#EEF8FF"));

        // the controller turns about x; the model under it turns about its own y
        var ballRoot = new GameObject("Bubble Ball");
        ballRoot.transform.position = new Vector3(0f, 1.6f, 0f);
        var model = new GameObject("Model").transform;
        model.SetParent(ballRoot.transform, false);
        var core = MeshPart.Create("Core", PrimitiveMeshes.Sphere(Radius, 40, 26), Color.Hex("#FFFFFF"), model, Vector3.Zero, Vector3.One, 0.45f);
        var mesh = BubbleBallMesh.Create();
        // Each bubble's share of the sphere is 4πR²/N, a square of side 2R·sqrt(π/N), here about
        // 0.83. The factor 1.1 widens that to about 0.92 so neighbours crowd together. The mesh is
        // one unit wide, so this serves directly as its scale.
        float size = 2f * Radius * MathF.Sqrt(MathF.PI / BubbleCount) * 1.1f;
        var hits = new Transform[BubbleCount];
        for (int i = 0; i < BubbleCount; i++)
        {
            // an even spread over the sphere: a golden-angle spiral from pole to pole
            float y = 1f - 2f * (i + 0.5f) / BubbleCount;
            // The half step in y keeps the ends off the poles: bubble 0 has y = 0.990 and r =
            // 0.144. Since r² + y² = 1, n below has unit length and doubles as the outward normal.
            float r = MathF.Sqrt(1f - y * y), a = i * 2.39996323f;
            var n = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            // The number matters: the controller tells the touched bubble from the others by
            // comparing names, so two bubbles with one name would stay down together.
            var bubble = new GameObject("Bubble " + i);
            bubble.transform.SetParent(model, false);
            // The bubble's base is flat, so its rim stands further from the centre than its
            // middle. Sinking it by 0.02 cuts the gap between rim and core from about 0.045 to
            // 0.026.
            bubble.transform.localPosition = n * (Radius - 0.02f);
            bubble.transform.localRotation = Quaternion.FromToRotation(Vector3.up, n);
            bubble.transform.localScale = new Vector3(size, size, size);
            // One mesh serves all the bubbles; the blend weight belongs to the renderer, so each
            // can still rise alone.
            bubble.AddComponent<SkinnedMeshRenderer>().sharedMesh = mesh;
            // A bare transform with no collider: the controller tests the pointer's ray against
            // it, scales the touch radius by its lossy scale and returns its parent as the bubble,
            // so it must stay a direct child.
            var hit = new GameObject("Hit");
            hit.transform.SetParent(bubble.transform, false);
            hit.transform.localPosition = new Vector3(0f, 0.1f, 0f);
            hits[i] = hit.transform;
        }
        // It sits on the root because it tilts its own transform about x and finds the bubble
        // renderers among its children.
        var controller = ballRoot.AddComponent<BallController>();
        controller.model = model;
        controller.hitSpots = hits;
        controller.material = Material.Lit(Color.white, 0.8f);
        controller.core = core.GetComponent<MeshRenderer>();
        controller.dragBubbleClip = BubbleSound();

        var root = stage.WithCanvas().CanvasRoot;
        var ui = new GameObject("UI Ball").AddComponent<UIBall>();
        var swatches = BuildSwatches(root, ui, out var icons, out var rings);
        ui.spritesColor = swatches;
        ui.clickUIClip = Synth.Click(1.1f);
        var rotate = UIKit.RoundButton(root, UIIcon.Refresh, Palette.Lilac, 150f);
        ((RectTransform)rotate.transform).Place(new Vector2(1f, 1f), new Vector2(-110f, -120f), new Vector2(150f, 150f));
        rotate.name = "Rotate Button";
        ui.buttonRotate = rotate;
        stage.AddBackButton();
        var offers = OfferPanel.Add(root, SceneName, Colours.Length);

        controller.iconVideo = icons;
        controller.highlight = rings;
        // The controller reads a colour back from the swatch image's tint, so changing that tint
        // also changes what the bubbles get.
        controller.adsSprites = swatches.Select(s => (Image?)s).ToList();
        controller.uITryAds = offers;
        controller.swatchCount = swatches.Length;
    }

    static Image[] BuildSwatches(Transform root, UIBall ui, out GameObject[] icons, out GameObject[] rings)
    {
        int n = Colours.Length, rows = (n + SwatchesPerRow - 1) / SwatchesPerRow;
        // FirstRowY is the height of the top row, so the tray's centre sits half the rows' span
        // below it: with 3 rows, 560 - 128 = 432. More rows would grow the tray downward.
        var tray = UIKit.Node("Swatches", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, FirstRowY - (rows - 1) * SwatchPitch / 2f),
            new Vector2(SwatchesPerRow * SwatchPitch + 40f, rows * SwatchPitch + 30f));
        var panel = UIKit.Panel("Tray", tray, new Color(1f, 1f, 1f, 0.7f), 60, true);
        ((RectTransform)panel.parent!).Stretch();
        var images = new Image[n];
        icons = new GameObject[n];
        rings = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            // A copy for the click listener below: the loop variable is shared by all the
            // closures, which would otherwise all pass n.
            int index = i, row = i / SwatchesPerRow, col = i % SwatchesPerRow;
            // Offsets from the tray's centre, with row 0 on top: swatch 0 lands at (-384, 128) and
            // swatch 20 at (384, -128).
            var pos = new Vector2((col - (SwatchesPerRow - 1) / 2f) * SwatchPitch, ((rows - 1) / 2f - row) * SwatchPitch);
            var holder = UIKit.Node("Swatch " + i, tray, typeof(Image), typeof(Button)).Place(new Vector2(0.5f, 0.5f), pos, new Vector2(SwatchSize, SwatchSize));
            var img = holder.GetComponent<Image>()!;
            img.sprite = UIArt.Circle(128);
            img.color = Colours[i];
            var shine = UIKit.Node("Shine", holder, typeof(Image)).Place(new Vector2(0.35f, 0.65f), Vector2.Zero, new Vector2(SwatchSize * 0.34f, SwatchSize * 0.34f));
            var si = shine.GetComponent<Image>()!;
            si.sprite = UIArt.Circle(64); si.color = new Color(1f, 1f, 1f, 0.45f); si.raycastTarget = false;
            var ring = UIKit.Node("Highlight", holder, typeof(Image)).Stretch(-12, -12, -12, -12);
            var ri = ring.GetComponent<Image>()!;
            ri.sprite = UIArt.Ring(128, 0.1f); ri.color = Palette.Pink; ri.raycastTarget = false;
            // The first colour starts out ringed, in step with the controller's Start, which
            // highlights index 0.
            ring.gameObject.SetActive(i == 0);
            var badge = UIKit.Node("Ad", holder, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(44f, 44f));
            var bi = badge.GetComponent<Image>()!;
            bi.sprite = UIArt.Circle(64); bi.color = Palette.Orange; bi.raycastTarget = false;
            UIKit.Icon(badge, UIIcon.Ad, 26f, Color.white);
            var button = holder.GetComponent<Button>()!;
            button.targetGraphic = img;
            button.onClick.AddListener(() => ui.OnButtonColorClicked(index));
            holder.gameObject.AddComponent<AnimatedUIButton>();
            images[i] = img;
            icons[i] = badge.gameObject;
            rings[i] = ring.gameObject;
        }
        return images;
    }

    /// <summary>The hub icon: a pink ball of bubbles, a few raised in other colours.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        const int S = 420;
        var c = new ArtCanvas(S, S);
        Func<Vector2, float> tile = p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f);
        c.Fill(tile, p => Color.Lerp(Color.Hex("#FFE3F0"), Color.Hex("#DDF1FF"), p.Y / S));
        var mid = new Vector2(S / 2f, S / 2f - 6f);
        c.Shadow(p => Sdf.Circle(p, mid, 150f), 16f, new Vector2(8f, -14f), new Color(0.35f, 0.2f, 0.45f, 0.3f));
        c.Fill(p => Sdf.Circle(p, mid, 150f), p => Color.Lerp(Color.Hex("#FF5E93"), Color.Hex("#FF9AC0"), (p.Y - mid.Y + 150f) / 300f));
        // Counted over the bubbles that are actually drawn, row by row from row -3, not over the
        // grid cells.
        var raised = new[] { 3, 8, 11, 17 };
        int k = 0;
        for (int row = -3; row <= 3; row++)
            for (int col = -3; col <= 3; col++)
            {
                // Odd rows shift by half the 40 pitch to pack like a honeycomb. Testing against 0
                // also works for negative rows, where the remainder is -1.
                var at = mid + new Vector2(col * 40f + (row % 2 == 0 ? 0f : 20f), row * 36f);
                // Skipped cells must not advance k. The limit keeps the largest bubble inside the
                // ball: 128 + 19 = 147 of 150.
                if (Vector2.Distance(at, mid) > 128f) continue;
                bool up = raised.Contains(k++);
                // k has already moved on here, so bubbles 3, 8, 11 and 17 take colours 20, 3, 18
                // and 6, all different.
                var tone = up ? Colours[(k * 5) % Colours.Length] : Color.Hex("#FF7AA8");
                float r = up ? 19f : 16f;
                c.Fill(p => Sdf.Circle(p, at, r), tone);
                c.Fill(p => Sdf.Circle(p, at + new Vector2(-r * 0.3f, r * 0.35f), r * 0.32f), new Color(1f, 1f, 1f, up ? 0.6f : 0.35f));
            }
        c.Glow(mid + new Vector2(-50f, 60f), 110f, new Color(1f, 1f, 1f, 0.3f));
        s_icon = Sprite.Create(c.ToTexture("Bubble Ball Icon"), 100f);
        return s_icon;
    }
}
