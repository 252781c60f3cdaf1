using Engine.Art;
using Vantor.Kit;

namespace Vantor.Games.PaintBall;

/// <summary>The ball's skins in button order; the first is free and lets the ball wear the paint colour.</summary>
public static class ColorBallSkins
{
    sealed record Look(string Name, ColorBallTextures.Face Ball, float BallGloss, Color Block, Color? Stripe, bool Dots,
        float RollBrightness, float Flutter, Func<AudioClip> Bump, Func<AudioClip> Swish, float Shine, float Rim);

    static readonly Look[] s_looks =
    {
        new("Paint", ColorBallTextures.Pearl, 0.85f, Color.Hex("#2F3C7E"), null, false, 1f, 9f, () => Synth.Thud(1.2f), () => Synth.Sparkle(), 0.9f, 0.35f),
        new("Candy", ColorBallTextures.Candy, 0.8f, Color.Hex("#8FE3C8"), Color.white, false, 1.25f, 12f, () => Synth.Clack(1.1f), () => Synth.Chime(1.1f), 0.75f, 0.3f),
        new("Marble", ColorBallTextures.Marble, 0.95f, Color.Hex("#FFE2B8"), null, false, 1.6f, 16f, () => Synth.Clack(1.5f), () => Synth.Ding(1.2f), 1.3f, 0.5f),
        new("Beach", ColorBallTextures.Beach, 0.55f, Color.Hex("#FFC2A6"), Color.Hex("#FFE7A8"), false, 0.8f, 6f, () => Synth.Thud(0.9f), () => Synth.Swoosh(), 0.45f, 0.2f),
        new("Galaxy", ColorBallTextures.Galaxy, 0.9f, Color.Hex("#2B2466"), null, true, 1.1f, 10f, () => Synth.Ding(0.6f), () => Synth.Sparkle(0.8f), 1.1f, 0.6f),
    };

    public static int Count => s_looks.Length;

    /// <summary>
    /// Paints on workers, a skin each, the skins' pictures the run has not kept yet, while the caller builds the board;
    /// wait for it before <see cref="Create"/>.
    /// </summary>
    public static SideWork PaintAhead() => SideWork.Start(PaintParts());

    // a skin a part, and the tile, for those not kept yet (a part handed out only to find its pictures kept still waits
    // for a worker): a part no worker has started when the build needs the pictures is painted by the build itself (a
    // task of parallel loops waited for free workers, and compiled its loops, on every first visit)
    static Action[] PaintParts()
    {
        var parts = new List<Action>(s_looks.Length + 1);
        foreach (var l in s_looks)
            if (!Kept(l)) parts.Add(() => Paint(l));
        if (!PaintedPictures.Contains(ColorBallTextures.Tile.Key)) parts.Add(ColorBallTextures.Tile.Keep);
        return parts.ToArray();
    }

    /// <summary>Whether the run keeps every skin's pictures and the tile (a later visit, or after the hub's warm-up).</summary>
    public static bool AllKept()
    {
        foreach (var l in s_looks) if (!Kept(l)) return false;
        return PaintedPictures.Contains(ColorBallTextures.Tile.Key);
    }

    static bool Kept(Look l) => PaintedPictures.Contains(l.Ball.Key) && PaintedPictures.Contains(ColorBallIcon.SkinThumbKey(l.Name))
        && PaintedPictures.Contains(ColorBallTextures.Block(l.Name, l.Block, l.Stripe, l.Dots).Key);

    static void Paint(Look l)
    {
        l.Ball.Keep();
        ColorBallIcon.PaintSkinThumb(l.Name, l.Ball, l.Block);
        ColorBallTextures.Block(l.Name, l.Block, l.Stripe, l.Dots).Keep();
    }

    /// <summary>
    /// Paints side by side the skins' pictures and the tile the run has not kept yet, and returns when all are kept.
    /// Pure: no engine objects are made.
    /// </summary>
    static void PaintAll() => Parallel.Invoke(() => Parallel.ForEach(s_looks, Paint), () => ColorBallTextures.Tile.Keep());

    /// <summary>Prepares the opening before the first visit (the hub's warm-up): the pictures, the skin row's and the balls' rolling loops.</summary>
    public static void Prepare() => Parallel.Invoke(PaintAll, () => PickerBar.Prepare(s_looks.Length),
        () => Parallel.ForEach(s_looks, l => ColorBallSounds.KeepRollingAhead(l.Name, l.RollBrightness, l.Flutter)));

    /// <summary>
    /// Synthesises on workers the skins' bumps and swishes and the puzzle's own sounds, while the whole scene is built
    /// (the rolling loops are made just after the opening); wait for it before <see cref="AddSounds"/>, at the end of the build.
    /// </summary>
    public static Task SynthesiseAhead() => Task.Run(() => Parallel.Invoke(
        () => Parallel.ForEach(s_looks, l => { l.Bump(); l.Swish(); }),
        () => _ = ColorBallSounds.Pop, () => _ = ColorBallSounds.Win, () => _ = ColorBallSounds.Transition));

    /// <summary>Gives the skins their sounds (the skin buttons read them when pressed).</summary>
    public static void AddSounds(List<ColorBall_SkinData> skins)
    {
        for (int i = 0; i < skins.Count && i < s_looks.Length; i++)
        {
            var l = s_looks[i];
            skins[i].AudioClipSliding = ColorBallSounds.Rolling(l.Name, l.RollBrightness, l.Flutter);
            skins[i].AudioClipCollide = l.Bump();
            skins[i].AudioClipTransition = l.Swish();
        }
    }

    public static List<ColorBall_SkinData> Create()
    {
        var list = new List<ColorBall_SkinData>();
        for (int i = 0; i < s_looks.Length; i++)
        {
            var l = s_looks[i];
            var ball = Material.Lit(Color.white, l.BallGloss);
            ball.mainTexture = ColorBallTextures.Make(l.Ball);
            ball.name = "Ball " + l.Name;
            var block = Material.Lit(Color.white, 0.4f);
            block.mainTexture = ColorBallTextures.BlockFace(l.Name, l.Block, l.Stripe, l.Dots);
            block.name = "Block " + l.Name;
            list.Add(new ColorBall_SkinData
            {
                Index = i,
                Name = l.Name,
                Sprite = ColorBallIcon.SkinThumb(l.Name, l.Ball, l.Block),
                MaterialPlayer = ball,
                MaterialBlock = block,
                ReflectionCubemap = new ColorBall_Cubemap(l.Name, l.Shine, l.Rim),
            });
        }
        return list;
    }
}
