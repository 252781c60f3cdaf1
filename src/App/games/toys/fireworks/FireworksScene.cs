using Engine.Art;
using Engine.UI;

namespace Vantor.Games.Fireworks;

/// <summary>Builds the fireworks toy: a night sky, the firework styles, the finger trails and two rows of style buttons.</summary>
public static class FireworksScene
{
    public const string SceneName = "game_firework";
    /// <summary>Centres of the two button rows above the bottom of the screen, and the button size.</summary>
    public const float UpperRowY = 450f, LowerRowY = 280f, ButtonSize = 150f;

    public static Sprite Icon() => FireworkArt.Icon();

    public static void Build()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 9.6f;
        cam.backgroundColor = Color.Hex("#1B1446");
        camGo.transform.position = new Vector3(0, 0, -10);
        camGo.AddComponent<AudioListener>();

        var sky = new GameObject("Sky").AddComponent<SpriteRenderer>();
        sky.sprite = FireworkArt.Sky();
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

        var canvas = GameChrome.CreateCanvas();
        var root = canvas.transform;
        var picker = new GameObject("Firework VFX Manager").AddComponent<FireworkVFXManager>();
        picker.vfxButton = BuildButtons(root, manager, picker);
        GameChrome.Add(root);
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
            var holder = UIKit.Node("Style " + i, root, typeof(Image), typeof(Button), typeof(FireworkVFXButton))
                .Place(new Vector2(0.5f, 0f), pos, new Vector2(ButtonSize, ButtonSize));
            var hit = holder.GetComponent<Image>()!;
            hit.sprite = UIArt.Circle(256);
            hit.color = new Color(1f, 1f, 1f, 0.12f);

            var normal = Ring(holder, "Normal", new Color(1f, 1f, 1f, 0.45f), 0.05f, -4f);
            var active = Ring(holder, "Active", Palette.Pink, 0.1f, -12f);
            active.SetActive(false);
            var thumb = UIKit.Node("Thumb", holder, typeof(Image)).Stretch(10, 10, 10, 10);
            var ti = thumb.GetComponent<Image>()!;
            ti.sprite = FireworkArt.Thumb(i); ti.raycastTarget = false;
            var badge = UIKit.Node("Ad", holder, typeof(Image)).Place(new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(62f, 62f));
            var bi = badge.GetComponent<Image>()!;
            bi.sprite = UIArt.Circle(128); bi.color = Palette.Orange; bi.raycastTarget = false;
            UIKit.Icon(badge, UIIcon.Ad, 38f, Color.white);

            var button = holder.GetComponent<FireworkVFXButton>()!;
            button.index = i;
            button.iconAd = badge.gameObject;
            button.normalBG = normal;
            button.activeBG = active;
            button.fireworkManager = manager;
            buttons[i] = button;
            var press = holder.GetComponent<Button>()!;
            press.targetGraphic = hit;
            press.onClick.AddListener(() =>
            {
                SoundManager.Instance?.PlayerSound(Synth.Click(1.1f));
                picker.ChangeVFX(index);
            });
            holder.gameObject.AddComponent<AnimatedUIButton>();
        }
        return buttons;
    }

    static GameObject Ring(Transform parent, string name, Color colour, float thickness, float inset)
    {
        var ring = UIKit.Node(name, parent, typeof(Image)).Stretch(inset, inset, inset, inset);
        var img = ring.GetComponent<Image>()!;
        img.sprite = UIArt.Ring(256, thickness); img.color = colour; img.raycastTarget = false;
        return ring.gameObject;
    }

    static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
