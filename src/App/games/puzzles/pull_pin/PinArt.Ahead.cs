namespace Vantor.PullThePin;

public static partial class PinArt
{
    // every picture the opening shows: the level's glass and pins, the plain marbles, the look picker's thumbnails, the
    // sweep, and the two largest last (the backdrop and the jar): a build joining before a worker has taken them paints
    // them itself instead of waiting for one to start on a busy machine
    static readonly Func<object?>[] s_opening =
    {
        () => Bar, () => BarShadow, () => Rod, () => Knob, () => MarbleBase, () => MarbleShine,
        () => ThumbColour, () => ThumbDice, () => PoolBall(2), () => Gem(1), () => DragonBall(4), () => Planet(1), () => Dot,
        () => Backdrop, () => Jar,
    };

    // and the other looks' pictures, first seen when the player puts a look on: a cold opening paints them behind itself
    static readonly Func<object?>[] s_ahead =
    [
        .. s_opening, () => GrayMarble, () => DiceBase, () => DiceFaces, () => PoolBalls, () => Gems, () => DragonBalls, () => Planets,
    ];

    /// <summary>
    /// Paints every picture of the game, side by side on workers, kept for the run (the hub's warm-up); the sprites asked
    /// for afterwards only copy them. Pure (no engine object is made); cheap once everything is kept.
    /// </summary>
    public static void Prepare() => PaintOnly.Run(s_ahead);

    /// <summary>The pictures the opening shows, a picture a part, for a build to hand to workers beside it.</summary>
    public static Action[] OpeningParts() => PaintOnly.Parts(s_opening);
}
