using Engine.Art;
using Engine.Threading;
using Engine.UI;

namespace Vantor.Games.Fireworks;

/// <summary>Builds the fireworks toy: a night sky, the firework styles, the finger trails and two rows of style buttons.</summary>
public static class FireworksScene
{
    public const string SceneName = "game_firework";
    public static GameEntry Entry { get; } = new(SceneName, "Fireworks", Icon, Build) { Warm = Warm };
    /// <summary>Centres of the two button rows above the bottom of the screen, and the button size.</summary>
    public const float UpperRowY = 450f, LowerRowY = 280f, ButtonSize = 150f;

    public static Sprite Icon() => FireworkArt.Icon();

    /// <summary>Paints the opening's pictures and makes the sounds ahead (pure; the hub's warm-up).</summary>
    static void Warm() => Parallel.Invoke(FireworkArt.Prepare, () => SideBySide.Invoke(ChoiceButton.PrepareShapes()), FireworkSounds.KeepAhead);

    public static void Build()
    {
        // the sky, the styles' thumbnails and the buttons' rings are painted on workers, a picture a part, while the
        // particle systems go up; the fizz and the bang are made just after the opening (neither is heard before a touch)
        var pictures = SideWork.Start([.. ChoiceButton.PrepareShapes(), .. FireworkArt.OpeningParts()]);
        var stage = Stage.Orthographic(Color.Hex("#1B1446"), 9.6f);

        var sky = new GameObject("Sky").AddComponent<SpriteRenderer>();
        sky.transform.position = new Vector3(0f, 0f, 10f);

        var effects = new GameObject("Fireworks").transform;
        var styles = FireworkStyles.Build(effects);

        var managerGo = new GameObject("Firework Manager", typeof(AudioSource));
        var trailSound = managerGo.GetComponent<AudioSource>()!;
        trailSound.clip = FireworkSounds.Fizz();
        trailSound.loop = true;
        trailSound.playOnAwake = false;
        trailSound.volume = 0.7f;
        var bangSource = new GameObject("Explosion Sound", typeof(AudioSource)).GetComponent<AudioSource>()!;
        bangSource.playOnAwake = false;
        var manager = managerGo.AddComponent<FireworkManager>();
        manager.fireworkVFX = styles;
        manager.currentTrailFX = new ParticleSystem?[FireworkStyles.TrailSlots];
        manager.audioSource = trailSound;
        manager.explosionSource = bangSource;
        manager.explodeSFX = FireworkSounds.Bang();

        pictures.Join();
        sky.sprite = FireworkArt.Sky();
        var root = stage.WithCanvas().CanvasRoot;
        var picker = new GameObject("Firework VFX Manager").AddComponent<FireworkVFXManager>();
        picker.vfxButton = BuildButtons(root, manager, picker);
        stage.AddBackButton();
        // the toy tells its own interface from the sky by the layer, so everything on the canvas sits on it
        SetLayer(root, LayerMask.NameToLayer("UI"));
    }

    static FireworkVFXButton[] BuildButtons(Transform root, FireworkManager manager, FireworkVFXManager picker)
    {
        int n = FireworkStyles.Looks.Length, perRow = (n + 1) / 2;
        var buttons = new FireworkVFXButton[n];
        float step = ButtonSize + 26f;
        for (int i = 0; i < n; i++)
        {
            int index = i, row = i / perRow, col = i % perRow;
            var pos = new Vector2((col - (perRow - 1) / 2f) * step, row == 0 ? UpperRowY : LowerRowY);
            var parts = ChoiceButton.Build(root, "Style " + i, FireworkArt.Thumb(i), new Vector2(0.5f, 0f), pos, ButtonSize,
                new Color(1f, 1f, 1f, 0.12f), new Color(1f, 1f, 1f, 0.45f), 10f, () => picker.ChangeVFX(index));
            var button = parts.holder.gameObject.AddComponent<FireworkVFXButton>();
            button.index = i;
            button.iconAd = parts.badge;
            button.normalBG = parts.normal;
            button.activeBG = parts.active;
            button.fireworkManager = manager;
            buttons[i] = button;
        }
        return buttons;
    }

    static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
