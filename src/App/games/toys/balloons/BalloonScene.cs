using Engine.UI;

namespace Vantor;

/// <summary>Builds the balloon screen: twelve floating balloons in a soft sky, the skin picker below them.</summary>
public static class BalloonScene
{
    public const string SceneName = "game_pop_balloon";
    public static GameEntry Entry { get; } = new(SceneName, "Balloon Pop", BalloonIcon.Icon, Build) { Warm = Prepare };
    public static readonly Vector2 BalloonSize = new(250, 316);
    const int Columns = 3, Rows = 4;

    /// <summary>Centre of balloon k (row by row from the top) on the 1080 × 1920 screen.</summary>
    public static Vector2 Slot(int k)
    {
        int row = k / Columns, col = k % Columns;
        float x = 540f + (col - 1) * 320f + (row % 2 == 0 ? -40f : 40f);
        float y = 1500f - row * 318f;
        return new Vector2(x, y);
    }

    /// <summary>Paints every balloon, skin and picker picture and the string and makes the pops while the hub stands idle (pure).</summary>
    public static void Prepare()
    {
        BalloonArt.PaintAll();
        Parallel.Invoke(BalloonArt.PaintThumbs, BalloonArt.PrepareString, () => Synth.KeepAhead(Pops));
    }

    static void Pops()
    {
        for (int i = 0; i < Pitches; i++) BalloonSounds.PopLater(Pitch(i));
    }

    public static void Build()
    {
        // the pictures not kept yet are painted beside the build, the balloons going up meanwhile and getting their
        // pictures once painted; the picker's pictures (made of the balloons and skins) are painted while this thread
        // makes the balloons' textures. The last colour is never drawn at the opening (new colours are drawn from
        // all but the last), so it is painted after; the pops, heard at a touch only, are made just after it.
        int shown = BalloonArt.Colours.Length - 1;
        var ahead = SideWork.Start(BalloonArt.PictureParts(shown));
        var stage = Stage.Orthographic(Color.Hex("#DDF1FF"));
        var sound = Stage.SoundPlayer();
        var root = stage.WithCanvas().CanvasRoot;
        ToyScreenArt.Backdrop(root, Color.Hex("#FFE6F1"), Color.Hex("#C9E9FF"));
        ToyScreenArt.Cloud(root, new Vector2(0f, 1f), new Vector2(200, -330), 220);
        ToyScreenArt.Cloud(root, new Vector2(1f, 1f), new Vector2(-170, -560), 170, 0.6f);
        ToyScreenArt.Cloud(root, new Vector2(0f, 0f), new Vector2(260, 640), 180, 0.5f);

        var field = UIKit.Node("Balloons", root).Stretch();
        var balloons = new Balloon[Columns * Rows];
        for (int k = 0; k < balloons.Length; k++) balloons[k] = BuildBalloon(field, k, sound);
        ahead.Join();

        var thumbs = SideWork.Start(BalloonArt.ThumbParts());
        var colours = BalloonArt.Colours;
        var sprites = new Sprite[colours.Length];
        for (int i = 0; i < colours.Length; i++) sprites[i] = i < shown ? BalloonArt.Balloon(colours[i]) : BalloonArt.BalloonLater(colours[i]);
        var stringSprite = BalloonArt.String();
        var skins = new Sprite?[BalloonArt.SkinNames.Length];
        for (int v = 1; v < skins.Length; v++) skins[v] = BalloonArt.Skin(v);
        for (int k = 0; k < balloons.Length; k++) Dress(balloons[k], k, sprites[0], stringSprite, skins);
        thumbs.Join();

        var thumbSprites = new Sprite[BalloonArt.SkinNames.Length];
        for (int v = 0; v < thumbSprites.Length; v++) thumbSprites[v] = BalloonArt.Thumb(v);
        var menu = VariantMenuBar.Add(root, thumbSprites);
        var manager = new GameObject("Balloon Manager").AddComponent<BalloonManager>();
        manager.balloons = balloons;
        manager.sprBalloons = sprites;
        manager.colours = colours;
        manager.balloonMenu = menu;
        stage.AddBackButton();
    }

    // the pop's pitch rises a little from balloon to balloon, over six pitches
    const int Pitches = 6;
    internal static float Pitch(int k) => 0.88f + 0.05f * (k % Pitches);

    static void Dress(Balloon balloon, int k, Sprite sprite, Sprite stringSprite, Sprite?[] skins)
    {
        balloon.audioPop = BalloonSounds.PopLater(Pitch(k));
        balloon.GetComponent<Image>()!.sprite = sprite;
        balloon.decor[0].GetComponent<Image>()!.sprite = stringSprite;
        for (int v = 1; v < skins.Length; v++) balloon.skins[v]!.GetComponent<Image>()!.sprite = skins[v];
    }

    static Balloon BuildBalloon(Transform parent, int k, SimpleAudioManager sound)
    {
        var pos = Slot(k);
        var floater = UIKit.Node("Float " + k, parent, typeof(BalloonBob)).Place(Vector2.Zero, pos, BalloonSize);
        var bob = floater.GetComponent<BalloonBob>()!;
        bob.phase = k * 1.7f;
        bob.sway = 2.5f + (k % 3);

        var str = UIKit.Node("String", floater, typeof(Image)).Place(new Vector2(0.5f, 0f), new Vector2(0, -96), new Vector2(32, 210));
        var si = str.GetComponent<Image>()!;
        si.raycastTarget = false;

        var node = UIKit.Node("Balloon " + k, floater, typeof(Image), typeof(TouchDetector2D), typeof(Balloon)).Stretch();
        var balloon = node.GetComponent<Balloon>()!;
        balloon.audioManager = sound;
        balloon.decor = new[] { str.gameObject };
        balloon.skins = new GameObject?[BalloonArt.SkinNames.Length];
        for (int v = 1; v < BalloonArt.SkinNames.Length; v++)
        {
            var skin = UIKit.Node(BalloonArt.SkinNames[v], node, typeof(Image)).Stretch();
            var img = skin.GetComponent<Image>()!;
            img.raycastTarget = false;
            skin.gameObject.SetActive(false);
            balloon.skins[v] = skin.gameObject;
        }
        balloon.smoke = PopPuff.Create(floater, BalloonSize.X);
        return balloon;
    }
}
