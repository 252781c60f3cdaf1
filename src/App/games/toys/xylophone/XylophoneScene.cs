using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>Builds the xylophone: eight bars from C5 up to C6 on two rails, one xylophone per variant, the picker below.</summary>
public static class XylophoneScene
{
    public const string SceneName = "game_xylophone";
    public static GameEntry Entry { get; } = new(SceneName, "Xylophone", XylophoneArt.Icon, Build) { Warm = Prepare };
    public static readonly string[] Notes = { "C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6" };
    const float BarHeight = 118f, Step = 142f, Lowest = 480f, Widest = 940f, Narrowest = 580f;

    /// <summary>Centre of the bar of note k (0 = lowest) on the 1080 × 1920 screen.</summary>
    public static Vector2 KeyCentre(int k) => new(540f, Lowest + k * Step);
    public static float KeyWidth(int k) => Widest - k * (Widest - Narrowest) / (Notes.Length - 1);

    /// <summary>Paints and synthesises what the opening shows and plays, before the first visit (pure: any thread).</summary>
    static void Prepare() => XylophoneArt.Prepare(Notes);

    public static void Build()
    {
        // the thumbnails and the note are painted beside the build, a few bands of a thumbnail a part, while the
        // bars go up; the bars' notes are made just after the opening (no bar rings before a touch)
        var ahead = SideWork.Start(XylophoneArt.MakeParts());
        var stage = Stage.Orthographic(XylophoneStyle.All[0].Top);
        Stage.SoundPlayer();
        var root = stage.WithCanvas().CanvasRoot;
        var styles = XylophoneStyle.All;
        var xylophones = new GameObject[styles.Length];
        var keys = new List<XylophoneNote>();
        for (int v = 0; v < styles.Length; v++)
        {
            xylophones[v] = BuildXylophone(root, styles[v], keys).gameObject;
            xylophones[v].SetActive(v == 0);
        }
        ahead.Join();
        for (int i = 0; i < keys.Count; i++) keys[i].clip = XylophoneSounds.NoteLater(Notes[i % Notes.Length]);
        var menu = VariantMenuBar.Add(root, XylophoneArt.Thumbs(styles.Length));
        var manager = new GameObject("Xylophone Manager").AddComponent<XylophoneManager>();
        manager.menu = menu;
        manager.xylophones = xylophones;
        stage.AddBackButton();
    }

    static RectTransform BuildXylophone(Transform root, XylophoneStyle style, List<XylophoneNote> keys)
    {
        var holder = UIKit.Node(style.Name + " Xylophone", root).Stretch();
        ToyScreenArt.Backdrop(holder, style.Bottom, style.Top);
        for (int side = -1; side <= 1; side += 2)
        {
            var a = new Vector2(540f + side * 0.3f * Widest, Lowest - 70f);
            var b = new Vector2(540f + side * 0.3f * Narrowest, KeyCentre(Notes.Length - 1).Y + 70f);
            Rail(holder, a, b, style.Rail);
        }
        var flashes = new KeyFlash[Notes.Length];
        for (int k = 0; k < Notes.Length; k++) flashes[k] = BuildKey(holder, style, k, keys);
        // the floating notes rise over the bars above, so they live on a layer over every bar
        var layer = UIKit.Node("Notes", holder).Stretch();
        for (int k = 0; k < Notes.Length; k++) AddNotes(layer, flashes[k], style.Bars[k], k);
        return holder;
    }

    static void Rail(Transform parent, Vector2 a, Vector2 b, Color colour)
    {
        var d = b - a;
        var rail = UIKit.Panel("Rail", parent, colour, 20, true, UIKit.Darker(colour, 0.85f));
        var holder = (RectTransform)rail.parent!;
        holder.Place(Vector2.Zero, (a + b) / 2f, new Vector2(44f, d.Length()));
        holder.localRotation = Quaternion.Euler(0, 0, MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg - 90f);
        rail.GetComponent<Image>()!.raycastTarget = false;
    }

    static KeyFlash BuildKey(Transform parent, XylophoneStyle style, int k, List<XylophoneNote> keys)
    {
        var colour = style.Bars[k];
        float w = KeyWidth(k);
        var slot = UIKit.Node("Key " + Notes[k], parent).Place(Vector2.Zero, KeyCentre(k), new Vector2(w, BarHeight));
        var bar = UIKit.Panel("Bar", slot, colour, 44, true, UIKit.Darker(colour, 0.86f));
        var barHolder = (RectTransform)bar.parent!;
        barHolder.Stretch();
        var shine = UIKit.Node("Shine", bar, typeof(Image)).Stretch(28, BarHeight * 0.58f, 28, 14);
        var si = shine.GetComponent<Image>()!;
        si.sprite = UIArt.Pill(48);
        si.type = Image.Type.Sliced;
        si.color = new Color(1, 1, 1, 0.35f);
        si.raycastTarget = false;
        for (int side = -1; side <= 1; side += 2)
        {
            var screw = UIKit.Node("Screw", bar, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(side * 0.3f * w, 0), new Vector2(26, 26));
            var sc = screw.GetComponent<Image>()!;
            sc.sprite = UIArt.Circle(64);
            sc.color = style.Screw;
            sc.raycastTarget = false;
        }
        // a white glow over the whole bar that flares when it is struck
        var glow = UIKit.Node("Glow", bar, typeof(Image)).Stretch();
        var gi = glow.GetComponent<Image>()!;
        gi.sprite = UIArt.RoundedRect(44);
        gi.type = Image.Type.Sliced;
        gi.color = new Color(1, 1, 1, 0f);
        gi.raycastTarget = false;
        var label = UIKit.Label(bar, Notes[k].Substring(0, 1), 54, UIKit.Darker(colour, 0.55f));
        ((RectTransform)label.transform).Stretch();
        label.raycastTarget = false;

        // the bar's body is the key: a finger landing on it or sliding onto it rings the note
        var body = bar.gameObject;
        var source = body.AddComponent<AudioSource>();
        source.playOnAwake = false;
        var note = body.AddComponent<XylophoneNote>();
        note.audioSource = source;
        keys.Add(note);
        var sparkle = new GameObject("Sparkle").AddComponent<ParticleSystem>();
        sparkle.transform.SetParent(slot, false);
        var main = sparkle.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 0.4f;
        var emission = sparkle.emission;
        emission.enabled = false;
        note.musicNoteEffect = sparkle;

        var flash = body.AddComponent<KeyFlash>();
        flash.bar = barHolder;
        flash.glow = gi;
        return flash;
    }

    static void AddNotes(Transform layer, KeyFlash flash, Color colour, int k)
    {
        var origin = UIKit.Node("Notes " + Notes[k], layer).Place(Vector2.Zero, KeyCentre(k), new Vector2(10, 10));
        flash.notes = new Image[4];
        for (int i = 0; i < flash.notes.Length; i++)
        {
            var n = UIKit.Node("Note", origin, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(66, 88));
            var ni = n.GetComponent<Image>()!;
            ni.sprite = XylophoneArt.Note();
            ni.color = UIKit.Darker(colour, 0.75f);
            ni.raycastTarget = false;
            n.gameObject.SetActive(false);
            flash.notes[i] = ni;
        }
    }
}
