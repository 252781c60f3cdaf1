namespace Vantor.PullThePin;

public static partial class PinArt
{
    // every picture the opening shows: the backdrop and sweep, the level's glass, pins and jar, the marbles and the picker
    static readonly Func<object?>[] s_opening =
    {
        () => Backdrop, () => Dot, () => Bar, () => BarShadow, () => Rod, () => Knob, () => Jar,
        () => MarbleBase, () => MarbleShine, () => GrayMarble, () => DiceBase,
        () => PoolBalls, () => Gems, () => DragonBalls, () => Planets, () => Thumbnails,
        () => DiceFace(1), () => DiceFace(2), () => DiceFace(3), () => DiceFace(4), () => DiceFace(5),
    };

    /// <summary>
    /// Paints the pictures the opening shows, side by side on workers, kept for the run; the sprites asked for
    /// afterwards only copy them. Pure (no engine object is made); cheap once everything is kept.
    /// </summary>
    public static void Prepare() => PaintOnly.Run(s_opening);
}
