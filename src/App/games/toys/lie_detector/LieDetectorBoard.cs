/*
 * Assembles the result board's node tree and wires its parts into the Board, PulseMonitor and
 * TypedLine components, which run it afterwards. The scene calls Build while the game screen is
 * still being put together, and GiveSounds later, just before that screen first shows, because the
 * clips are made in the background meanwhile. Pictures come from LieDetectorArt under the keys its
 * job list uses.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>Builds the result board: a graphite monitor with its pulse trace, the analysis lines, the verdict and two lamps.</summary>
public static class LieDetectorBoard
{
    public static readonly string[] Lines = { "Scanning pulse...", "Checking sweat...", "Reading brain waves...", "Comparing answers..." };
    static readonly Color Screen = Color.Hex("#04110F");

    public static Board Build(Transform game, SimpleAudioManager sound)
    {
        var bezel = UIKit.Panel("Board", game, Color.Hex("#3A4652"), 64, true, Color.Hex("#1E262E"));
        // Panel returns the node that takes children; its parent is the outer one, so position,
        // size and the Board component go there.
        var holder = (RectTransform)bezel.parent!;
        holder.Place(new Vector2(0.5f, 1f), new Vector2(0, -660), new Vector2(960, 780));
        var board = holder.gameObject.AddComponent<Board>();
        board.audioManager = sound;
        board.sprOff = LieDetectorArt.Lamp(null);
        board.sprTruth = LieDetectorArt.Lamp(LieDetectorArt.Green);
        board.sprLie = LieDetectorArt.Lamp(LieDetectorArt.Red);

        // The 250 margin leaves a strip under the glass for the lamps, which are centred at 125,
        // half of it.
        var glass = UIKit.Panel("Screen", bezel, Screen, 40, false);
        ((RectTransform)glass.parent!).Stretch(36, 250, 36, 36);
        // Added before the trace and the texts so that they draw over it.
        Grid(glass);
        var trace = UIKit.Node("Pulse", glass, typeof(Image)).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(820, 190));
        var ti = trace.GetComponent<Image>()!;
        ti.sprite = LieDetectorArt.PulseTrace();
        // Starts empty; raising fillAmount uncovers the trace from one side, as if it were being
        // written.
        ti.type = Image.Type.Filled; ti.fillMethod = Image.FillMethod.Horizontal; ti.fillAmount = 0f;
        ti.raycastTarget = false;
        var pen = UIKit.Node("Pen", trace, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 210));
        var pi = pen.GetComponent<Image>()!;
        pi.sprite = UIArt.Glow(128, 1.5f); pi.color = new Color(0.6f, 1f, 0.85f, 0.55f); pi.raycastTarget = false;
        var monitor = trace.gameObject.AddComponent<PulseMonitor>();
        // Must equal the width given to the trace node above; change both together.
        monitor.trace = ti; monitor.pen = pen; monitor.width = 820f;
        // The pen is a child of the trace, so switching this object on or off takes the pen and
        // the monitor with it.
        board.animatorHeartBeat = trace.gameObject;

        var ink = LieDetectorArt.Green;
        board.txtDescription = LieDetectorScene.Label(glass, "Place a finger on the scanner\nand answer the question", 52, LieDetectorScene.Ink, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(840, 200));
        board.txtCancel = LieDetectorScene.Label(glass, "Scan cancelled!\nKeep your finger still", 54, Color.Hex("#FFC247"), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(840, 200));
        board.txtTruth = Verdict(glass, "TRUTH", ink);
        board.txtLie = Verdict(glass, "LIE", LieDetectorArt.Red);

        var analysis = UIKit.Node("Analysis", glass).Stretch();
        foreach (var line in Lines)
        {
            // The analysis labels share one spot in the middle of the glass, so two visible at
            // once would overlap.
            var t = LieDetectorScene.Label(analysis, line, 64, ink, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(840, 100));
            var typed = t.gameObject.AddComponent<TypedLine>();
            typed.text = t; typed.full = line;
        }
        board.analysis = analysis.gameObject;

        // Needs sprOff, so the lamp sprites have to be set before this.
        board.imgTruth = Lamp(bezel, -200, "TRUTH", board.sprOff);
        board.imgLie = Lamp(bezel, 200, "LIE", board.sprOff);
        return board;
    }

    /// <summary>The board's blip, chime and buzzer, once the build has made them.</summary>
    public static void GiveSounds(Board board)
    {
        // The caller joins the background work first, so these calls come after the clips are
        // made.
        board.audioDetect = LieDetectorSounds.Blip();
        board.audioTruth = LieDetectorSounds.Truth();
        board.audioLie = LieDetectorSounds.Lie();
    }

    static Text Verdict(Transform glass, string word, Color colour)
    {
        var t = LieDetectorScene.Label(glass, word, 190, colour, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(860, 260));
        var shadow = t.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(colour.r, colour.g, colour.b, 0.35f);
        shadow.effectDistance = new Vector2(0, -8);
        return t;
    }

    /// <summary>A faint oscilloscope grid on the monitor glass.</summary>
    static void Grid(Transform glass)
    {
        var img = UIKit.Node("Grid", glass, typeof(Image)).Stretch(12, 12, 12, 12).GetComponent<Image>()!;
        img.sprite = GridSprite();
        img.raycastTarget = false;
    }

    /// <summary>
    /// Key, size and painter match the "grid" entry in LieDetectorArt's job list, so a grid painted
    /// ahead is found here.
    /// </summary>
    static Sprite GridSprite() => LieDetectorArt.KeptLater("grid", "Monitor Grid", GridWidth, GridHeight, PaintGrid);

    /// <summary>
    /// The width is 12 steps of 37, so grid lines fall on both the left and right edges.
    /// </summary>
    internal const int GridWidth = 444, GridHeight = 267;

    internal static void PaintGrid(ArtCanvas cv)
    {
        const int W = GridWidth, H = GridHeight, Step = 37;
        var line = new Color(0.2f, 0.9f, 0.6f, 0.10f);
        cv.Fill(p =>
        {
            float gx = MathF.Abs(p.X - MathF.Round(p.X / Step) * Step);
            float gy = MathF.Abs(p.Y - MathF.Round(p.Y / Step) * Step);
            return MathF.Min(gx, gy) - 0.5f;
        }, _ => line, 0.8f);
        cv.Glow(new Vector2(W / 2f, H / 2f), W * 0.6f, new Color(0.17f, 0.96f, 0.63f, 0.10f), 1.5f);
    }

    static Image Lamp(Transform bezel, float x, string word, Sprite? off)
    {
        // Lamp and word are offset around x so that they meet without overlapping: for x = -200
        // the lamp covers -355 to -185 and the label box -185 to 35.
        var rt = UIKit.Node(word + " Lamp", bezel, typeof(Image)).Place(new Vector2(0.5f, 0f), new Vector2(x - 70, 125), new Vector2(170, 170));
        var img = rt.GetComponent<Image>()!;
        img.sprite = off;
        img.raycastTarget = false;
        var label = LieDetectorScene.Label(bezel, word, 60, Color.Hex("#C9D4DE"), new Vector2(0.5f, 0f), new Vector2(x + 125, 125), new Vector2(220, 90));
        label.alignment = TextAnchor.MiddleLeft;
        return img;
    }
}
