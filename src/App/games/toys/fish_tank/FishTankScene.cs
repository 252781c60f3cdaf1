/*
 * Assembles the tank in one pass: stage, water, fish manager, a pool of fish, then the canvas with
 * the picker buttons. Painting starts on workers first and is joined only when the water and
 * special-fish sprites are needed, so the objects are built meanwhile. A tap on a button goes to
 * the picker, and the chosen button then passes its index to the fish manager. Warm readies the
 * same pictures and the splash ahead of time.
 */
using Vantor.Kit;
using Engine.Art;
using Engine.UI;

namespace Vantor.Games.FishTank;

/// <summary>Builds the fish tank: the water, a pool of fish, the arrivals and the special-fish buttons.</summary>
public static class FishTankScene
{
    public const string SceneName = "game_fish";
    public static GameEntry Entry { get; } = new(SceneName, "Fish Tank", Icon, Build) { Warm = Warm };
    public const int PoolSize = 12;
    public const float ButtonRowY = 280f, ButtonSize = 170f;
    public const string SplashName = "FishSplash";

    public static Sprite Icon() => FishArt.Icon();

    // first heard when a fish is tapped: made on a worker once the opening frame is over
    public static AudioClip Splash() => Synth.KeptLater(SplashName, () =>
        Synth.Chirp(Wave.Sine, 380f, 980f, 0.16f, Envelope.Exp(0.003f, 0.06f))
            .Mix(Synth.Noise(0.12f, Wave.PinkNoise, Envelope.Exp(0.002f, 0.04f), 23).BandPass(1800f, 1.5f), 0.01f, 0.5f)
            .Mix(Synth.Chirp(Wave.Sine, 600f, 1400f, 0.1f, Envelope.Exp(0.002f, 0.04f)), 0.07f, 0.6f)
            .Normalize(-4f).ToClip(SplashName));

    /// <summary>While the hub idles: every picture the tank shows and the splash (pure: any thread).</summary>
    static void Warm()
    {
        FishArt.Prepare();
        Synth.KeepAhead(() => Splash());
    }

    public static void Build()
    {
        // the water and the buttons' pictures are painted on workers while the tank goes up
        var pictures = FishArt.PaintAhead();
        var stage = Stage.Orthographic(Color.Hex("#2F7FD6"), 9.6f);

        var water = new GameObject("Water").AddComponent<SpriteRenderer>();
        // Depth 5 sets the water apart from the fish root at 0 and the bubbles at -1.
        water.transform.position = new Vector3(0f, 0f, 5f);

        var manager = new GameObject("Fish Manager").AddComponent<FishManager>();
        manager.normalFishSprite = FishArt.NormalFish();
        var splash = Splash();
        manager.tapBubbles = TapBubbles();
        var pool = new GameObject("Fish").transform;
        manager._fishs = new Fish[PoolSize];
        for (int i = 0; i < PoolSize; i++)
        {
            // The renderer and collider are created with the object, so they are already there
            // when Fish is attached.
            var go = new GameObject("Fish " + (i + 1), typeof(SpriteRenderer), typeof(BoxCollider2D));
            go.transform.SetParent(pool, false);
            var fish = go.AddComponent<Fish>();
            fish._manager = manager;
            // One clip is shared by the whole pool.
            fish._audioClip = splash;
            manager._fishs[i] = fish;
        }

        var root = stage.WithCanvas().CanvasRoot;
        // Waits for the painters before the water and special-fish sprites are asked for below.
        pictures.Join();
        water.sprite = FishArt.Water();
        manager.specialFish = FishArt.SpecialFish();
        var picker = new GameObject("Special Fish Manager").AddComponent<SpecialFishManager>();
        // The picker has to exist before its buttons, because each click handler captures it.
        picker.fishButton = BuildButtons(root, manager, picker);
        stage.AddBackButton();
    }

    static SpecialFishButton[] BuildButtons(Transform root, FishManager manager, SpecialFishManager picker)
    {
        // One button per special-fish picture, so the row and the tray grow with the art. With
        // three pictures the tray is 3 * 200 + 40 = 640 wide and the buttons sit at -200, 0 and
        // 200.
        int n = FishArt.SpecialFish().Length;
        var buttons = new SpecialFishButton[n];
        var tray = UIKit.Panel("Tray", UIKit.Node("Fish Picker", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, ButtonRowY), new Vector2(n * (ButtonSize + 30f) + 40f, ButtonSize + 40f)),
            new Color(1f, 1f, 1f, 0.55f), (int)(ButtonSize / 2 + 20), true);
        ((RectTransform)tray.parent!).Stretch();
        // Buttons hang from the tray's grandparent rather than from the tray itself, and their
        // offsets are measured from its centre.
        var bar = tray.parent!.parent!;
        for (int i = 0; i < n; i++)
        {
            // The handler needs its own copy: a for loop's variable is shared by the lambdas, so
            // after the loop each tap would pick n.
            int index = i;
            var parts = ChoiceButton.Build(bar, "Fish Button " + i, FishArt.Thumb(i), new Vector2(0.5f, 0.5f),
                new Vector2((i - (n - 1) / 2f) * (ButtonSize + 30f), 0f), ButtonSize, Color.white, Color.Hex("#BFE7FF"), 18f,
                () => picker.ChangeFish(index), keepPictureShape: true);
            var button = parts.holder.gameObject.AddComponent<SpecialFishButton>();
            button.index = i;
            button.iconAd = parts.badge;
            button.normalBG = parts.normal;
            button.activeBG = parts.active;
            button.fishManager = manager;
            buttons[i] = button;
        }
        return buttons;
    }

    /// <summary>A puff of bubbles that bursts from a startled fish and wobbles up towards the surface.</summary>
    static ParticleSystem TapBubbles()
    {
        // Negative gravity makes the bubbles rise. The cap of 60 leaves room for three full bursts
        // of 18 at once.
        ParticleSystem ps = Particles.Burst("Tap Bubbles").Placed(new Vector3(0f, 0f, -1f), Vector3.Zero).Duration(0.1f).Max(60)
            .Life(0.6f, 1.1f).Speed(1.2f, 3f).Size(0.14f, 0.36f).Gravity(-0.25f)
            .Colours(new Color(1f, 1f, 1f, 0.85f), new Color(0.8f, 0.95f, 1f, 0.7f)).Bursts(12, 18).Circle(0.3f).FadeOut(0.8f, 0.7f);
        // The dot texture is set on a new material, not on the one Material.Unlit returns.
        ps.gameObject.AddComponent<ParticleSystemRenderer>().sharedMaterial = new Material(Material.Unlit(Color.white, MaterialRenderMode.Transparent)) { mainTexture = ParticleTextures.softDot };
        return ps;
    }
}
