/*
 * Lays out the balloon pump's screen and hands its parts to a Pump component, which does the
 * moving afterwards. Build starts the painting on workers, puts up the backdrop, handle and barrel
 * meanwhile, then joins the workers before it takes the first painted picture. Helpers make the
 * handle, barrel and balloon, and Build passes the moving ones to Pump together with the two end
 * positions, sounds and skins. Positions are canvas units, mostly measured from the bottom-left
 * corner, so the constants for the pump and nozzle columns must keep agreeing with the hose
 * picture between them.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>Builds the pump: a hand pump on the left, a hose to a balloon on the right, the skin picker below.</summary>
public static class PumpScene
{
    public const string SceneName = "game_bubble_pump";
    /// <summary>
    /// Icon, Build and Prepare are handed over as methods, so making the entry paints and builds
    /// nothing.
    /// </summary>
    public static GameEntry Entry { get; } = new(SceneName, "Balloon Pump", PumpArt.Icon, Build) { Warm = PumpArt.Prepare };
    public const float PumpX = 250f, NozzleX = 740f;
    public static readonly Vector2 BalloonSize = new(190, 240);
    const float HandleY = 1100f, TopY = 1330f;

    public static void Build()
    {
        // the balloon colours, skins and thumbnails, the hose and the nozzle are painted side by side on workers, a
        // picture a part, while the pump goes up
        var pictures = PumpArt.PaintAhead();
        var stage = Stage.Orthographic(Color.Hex("#BFE3FF"));
        var sound = Stage.SoundPlayer();
        var root = stage.WithCanvas().CanvasRoot;
        // a summer garden party: a clear blue sky over a green lawn
        ToyScreenArt.Backdrop(root, Color.Hex("#E4F5FF"), Color.Hex("#72BDF5"));
        ToyScreenArt.Cloud(root, new Vector2(1f, 1f), new Vector2(-230, -330), 200);
        ToyScreenArt.Cloud(root, new Vector2(0f, 1f), new Vector2(190, -620), 150, 0.55f);
        ToyScreenArt.Title(root, "Hold to pump!", Color.Hex("#1E4F91"));

        var floor = UIKit.Node("Floor", root, typeof(Image)).Place(new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(1080, 500));
        var fi = floor.GetComponent<Image>()!;
        fi.sprite = UIArt.VerticalGradient(Color.Hex("#6CC36A"), Color.Hex("#A9E39A"));
        // Pump starts no stroke while the pointer is over a UI object, so scenery stays out of
        // raycasts; a picture left in would be a patch where holding does nothing.
        fi.raycastTarget = false;

        // the hose and the nozzle take their places now and their pictures once painted, so the handle and the barrel
        // go up meanwhile
        var hose = Picture(root, "Hose", null, new Vector2(PumpX + 50f, 400f), new Vector2(480, 300), Vector2.Zero);
        // The hose's curve ends at (440, 260) in its box, which lands at x 300 + 440 = 740 and y
        // 400 + 260 = 660: inside the nozzle, which stands from 640 to 750. Moving PumpX or
        // NozzleX alone parts them.
        var nozzle = Picture(root, "Nozzle", null, new Vector2(NozzleX, 640f), new Vector2(120, 110), new Vector2(0.5f, 0f));

        // Empty markers for the ends of the stroke, 230 units apart. Pump moves the handle to
        // their world heights, so they share the handle's parent and anchor.
        var top = UIKit.Node("Top Position", root).Place(Vector2.Zero, new Vector2(PumpX, TopY), new Vector2(10, 10));
        var bottom = UIKit.Node("Bottom Position", root).Place(Vector2.Zero, new Vector2(PumpX, HandleY), new Vector2(10, 10));
        var handle = BuildHandle(root);
        BuildBarrel(root);
        // The hose, nozzle, balloon, skins and thumbnails taken below come from this work, so the
        // wait stands before the first of them.
        pictures.Join();
        hose.GetComponent<Image>()!.sprite = PumpArt.Hose();
        nozzle.GetComponent<Image>()!.sprite = PumpArt.Nozzle();

        var (balloon, skins) = BuildBalloon(root);
        var smoke = PopPuff.Create(UIKit.Node("Burst", root).Place(Vector2.Zero, new Vector2(NozzleX, 1080f), new Vector2(10, 10)), 420f);
        smoke.distance = 300f;

        // Thumbnail v and skins[v] stand for the same skin name, and Pump.SwitchSkin looks skins
        // up by that index; keep the orders alike.
        var thumbs = new Sprite[BalloonArt.SkinNames.Length];
        for (int v = 0; v < thumbs.Length; v++) thumbs[v] = BalloonArt.Thumb(v);
        var menu = VariantMenuBar.Add(root, thumbs);
        // Pump's Start hooks up the menu and records the handle's resting place and the balloon's
        // scale, so these fields must be filled before it runs.
        var pump = new GameObject("Pump").AddComponent<Pump>();
        pump.smoke = smoke;
        pump.balloon = balloon.gameObject;
        pump.pumpHandle = handle.gameObject;
        pump.topPosition = top;
        pump.bottomPosition = bottom;
        pump.audioPump = PumpSounds.Stroke();
        // PaintAhead makes the pop with the same 0.8; change both together, or the sound asked for
        // here is not the one made ahead.
        pump.audioPop = BalloonSounds.Pop(0.8f);
        pump.skins = skins;
        pump.balloonMenu = menu;
        pump.audioManager = sound;
        // Colours the burst's smoke, so it has to match the colour BuildBalloon paints the balloon
        // with.
        pump.balloonColour = BalloonArt.Colours[0];
        _ = hose; _ = nozzle;
        stage.AddBackButton();
    }

    static RectTransform Picture(Transform parent, string name, Sprite? sprite, Vector2 pos, Vector2 size, Vector2 pivot)
    {
        var rt = UIKit.Node(name, parent, typeof(Image)).Place(Vector2.Zero, pos, size);
        rt.pivot = pivot;
        // Set again after the pivot, so that pos is where the pivot sits, not the middle of the
        // picture.
        rt.anchoredPosition = pos;
        var img = rt.GetComponent<Image>()!;
        img.sprite = sprite;
        img.raycastTarget = false;
        return rt;
    }

    /// <summary>
    /// Pump moves just this node; the rod and grip follow as its children.
    /// </summary>
    static RectTransform BuildHandle(Transform root)
    {
        var handle = UIKit.Node("Pump Handle", root).Place(Vector2.Zero, new Vector2(PumpX, HandleY), new Vector2(340, 80));
        // The rod hangs 580 below the handle's middle. At the top of the stroke it reaches from
        // 1330 down to 750, still inside the barrel, whose top is at 990; a longer stroke needs a
        // longer rod.
        var rod = UIKit.Panel("Rod", handle, Color.Hex("#D8D3E6"), 16, false, Color.Hex("#B9B2CC"));
        ((RectTransform)rod.parent!).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -290), new Vector2(40, 580));
        rod.GetComponent<Image>()!.raycastTarget = false;
        var bar = UIKit.Panel("Grip", handle, PumpArt.Handle, 40, true, UIKit.Darker(PumpArt.Handle, 0.85f));
        ((RectTransform)bar.parent!).Stretch();
        bar.GetComponent<Image>()!.raycastTarget = false;
        return handle;
    }

    static void BuildBarrel(Transform root)
    {
        // a soft patch of shade on the lawn where the pump stands, so it rests on the grass instead of floating
        var ground = UIKit.Node("Ground Shadow", root).Place(Vector2.Zero, new Vector2(PumpX + 20f, 372f), new Vector2(380, 40));
        UIKit.SoftShadow(ground, 20, 26, 0f, new Color(0.08f, 0.3f, 0.1f, 0.45f));
        var foot = UIKit.Panel("Foot", root, UIKit.Darker(PumpArt.Barrel, 0.8f), 24, true, UIKit.Darker(PumpArt.Barrel, 0.7f));
        ((RectTransform)foot.parent!).Place(Vector2.Zero, new Vector2(PumpX, 395f), new Vector2(330, 60));
        foot.GetComponent<Image>()!.raycastTarget = false;
        var barrel = UIKit.Panel("Barrel", root, PumpArt.Barrel, 50, true, UIKit.Darker(PumpArt.Barrel, 0.8f));
        ((RectTransform)barrel.parent!).Place(Vector2.Zero, new Vector2(PumpX, 700f), new Vector2(180, 580));
        barrel.GetComponent<Image>()!.raycastTarget = false;
        // Spans 968 to 1012, covering the barrel's top edge at 990 where the rod goes in.
        var cap = UIKit.Panel("Cap", root, UIKit.Darker(PumpArt.Barrel, 0.75f), 20, false);
        ((RectTransform)cap.parent!).Place(Vector2.Zero, new Vector2(PumpX, 990f), new Vector2(210, 44));
        cap.GetComponent<Image>()!.raycastTarget = false;
        var gauge = UIKit.Node("Gauge", barrel, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(120, 120));
        var gi = gauge.GetComponent<Image>()!;
        gi.sprite = UIArt.Circle(128);
        gi.color = Color.white;
        gi.raycastTarget = false;
        var needle = UIKit.Node("Needle", gauge, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(14, 14), new Vector2(10, 50));
        // Turned 40 degrees clockwise about its middle; with the (14, 14) offset its lower end
        // falls near (-2, -5), close to the dial's centre.
        needle.localRotation = Quaternion.Euler(0, 0, -40f);
        var ni = needle.GetComponent<Image>()!;
        ni.sprite = UIArt.Pill(10);
        ni.color = PumpArt.Handle;
        ni.raycastTarget = false;
        var stripe = UIKit.Node("Stripe", barrel, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(180, 36));
        var st = stripe.GetComponent<Image>()!;
        st.sprite = UIArt.RoundedRect(8);
        st.type = Image.Type.Sliced;
        st.color = new Color(1, 1, 1, 0.45f);
        st.raycastTarget = false;
    }

    static (RectTransform balloon, GameObject?[] skins) BuildBalloon(Transform root)
    {
        var node = UIKit.Node("Balloon", root, typeof(Image)).Place(Vector2.Zero, Vector2.Zero, BalloonSize);
        // the knot sits on the nozzle, so the balloon grows upwards from it
        node.pivot = new Vector2(0.5f, 34f / BalloonArt.H);
        // Pump scales the balloon about this point, 8 units below the nozzle's top, so the knot
        // stays put at any size.
        node.anchoredPosition = new Vector2(NozzleX, 742f);
        var img = node.GetComponent<Image>()!;
        img.sprite = BalloonArt.Balloon(BalloonArt.Colours[0]);
        img.raycastTarget = false;
        var skins = new GameObject?[BalloonArt.SkinNames.Length];
        // Index 0 is left null on purpose: SwitchSkin(0) hides the current skin and shows none,
        // which is the plain balloon.
        for (int v = 1; v < skins.Length; v++)
        {
            // A child stretched over the balloon, so it grows, shrinks and disappears with it.
            var skin = UIKit.Node(BalloonArt.SkinNames[v], node, typeof(Image)).Stretch();
            var si = skin.GetComponent<Image>()!;
            si.sprite = BalloonArt.Skin(v);
            si.raycastTarget = false;
            skin.gameObject.SetActive(false);
            skins[v] = skin.gameObject;
        }
        return (node, skins);
    }
}
