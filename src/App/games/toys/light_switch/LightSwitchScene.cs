using Engine.Art;
using Engine.UI;
using Vantor.Kit;

namespace Vantor.Games.LightSwitchToy;

/// <summary>Builds the light switch: a room with a hanging lamp and a wall switch; the lit and the dark room are the two buttons.</summary>
public static class LightSwitchScene
{
    public const string SceneName = "game_switch";
    public static GameEntry Entry { get; } = new(SceneName, "Light Switch", LightSwitchArt.Icon, Build) { Warm = Prepare };

    /// <summary>
    /// Paints both rooms' pictures and the glow and makes the click ahead of the first visit, kept for the run: the
    /// dark room is not on show at first, but a visit that finds it unpainted paints it on workers while the lit room
    /// opens, and its canvases' allocation set off collections inside the opening.
    /// </summary>
    public static void Prepare() => Parallel.Invoke(() => LightSwitchArt.PaintAhead(true).Wait(), () => LightSwitchArt.PaintAhead(false).Wait(),
        () => UIArt.PrepareGlow(GlowSize, GlowPower), () => Synth.KeepAhead(() => LightSwitchSounds.Click()));

    // the picture of the lamp's pool of light
    const int GlowSize = 256;
    const float GlowPower = 1.6f;

    public static void Build()
    {
        // the lit room's pictures are painted side by side on workers, which write them into the room's textures, and
        // the lamp's pool of light beside them (else the main thread painted it as the room went up); the dark room is
        // hidden until the first tap, so its pictures are painted on workers meanwhile, once the switch is up
        // (once kept, nothing is handed to a worker: waiting for one that would only find them kept cost more)
        var lit = LightSwitchArt.Kept(true) ? null : new RoomPictures(true);
        if (lit is not null) SideWork.Start([.. lit.Parts(), () => UIArt.PrepareGlow(GlowSize, GlowPower)]).Join();
        var stage = Stage.Orthographic(LightSwitchArt.RoomOnTop).WithCanvas();
        var root = stage.CanvasRoot;
        var on = Room(root, "On", true, dressed: lit is null);
        if (lit is not null) lit.Dress(on.transform);
        var off = Room(root, "Off", false, dressed: false);
        off.gameObject.SetActive(false);

        var go = new GameObject("Light Switch", typeof(AudioSource), typeof(LightSwitch));
        var source = go.GetComponent<AudioSource>()!;
        source.clip = LightSwitchSounds.Click();
        source.playOnAwake = false;
        var sw = go.GetComponent<LightSwitch>()!;
        sw.on = on;
        sw.off = off;
        sw.audioSource = source;
        // the dark room's textures are made now, blank, and filled by the workers that paint them
        sw.PaintDarkOnceUp(new RoomPictures(false));

        stage.AddBackButton();
    }

    /// <summary>Gives a room built undressed its lamp, plate and things' pictures.</summary>
    public static void Dress(Transform room, bool lit)
    {
        room.Find("Lamp")!.GetComponent<Image>()!.sprite = LightSwitchArt.Lamp(lit);
        room.Find("Plate")!.GetComponent<Image>()!.sprite = LightSwitchArt.Plate(lit);
        LightSwitchDecor.Dress(room, lit);
    }

    // the whole room is the button, so a tap anywhere flips the switch
    static Button Room(Transform root, string name, bool lit, bool dressed)
    {
        var room = UIKit.Node(name, root, typeof(Image), typeof(Button)).Stretch();
        var bg = room.GetComponent<Image>()!;
        bg.sprite = lit ? UIArt.VerticalGradient(LightSwitchArt.RoomOnBottom, LightSwitchArt.RoomOnTop)
                        : UIArt.VerticalGradient(LightSwitchArt.RoomOffBottom, LightSwitchArt.RoomOffTop);
        LightSwitchDecor.Add(room, lit, dressed: false);
        if (lit)
        {
            // the warm pool of light the lamp throws into the room
            var glow = UIKit.Node("Light", room, typeof(Image)).Place(new Vector2(0.5f, 1f), new Vector2(0, -560), new Vector2(1500, 1500));
            var gi = glow.GetComponent<Image>()!;
            gi.sprite = UIArt.Glow(GlowSize, GlowPower);
            gi.color = new Color(1f, 0.9f, 0.55f, 0.55f);
            gi.raycastTarget = false;
        }
        var lamp = UIKit.Node("Lamp", room, typeof(Image)).Place(new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(640, 900));
        lamp.pivot = new Vector2(0.5f, 1f);
        lamp.anchoredPosition = Vector2.Zero;
        lamp.GetComponent<Image>()!.raycastTarget = false;
        var plate = UIKit.Node("Plate", room, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -330), new Vector2(420, 620));
        plate.GetComponent<Image>()!.raycastTarget = false;
        if (dressed) Dress(room, lit);
        var label = UIKit.Label(room, lit ? "ON" : "OFF", 64, lit ? Color.Hex("#E56A9B") : Color.Hex("#FFE9A8"));
        ((RectTransform)label.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 300), new Vector2(400, 100));
        var button = room.GetComponent<Button>()!;
        button.transition = Selectable.Transition.None;
        button.targetGraphic = bg;
        return button;
    }
}
