namespace Vantor.Games.Dice;

/// <summary>How one dice skin is painted: body colours, grain, pips and finish.</summary>
public sealed record DiceLook(
    string Name,
    Color BodyTop,
    Color BodyBottom,
    Color Pip,
    Color PipLight,
    float Glossiness,
    bool Translucent = false,
    bool WoodGrain = false,
    bool GlowingPips = false,
    float CornerRadius = 0.17f,
    Color? OnePip = null);
