namespace Game_Caro;

/// <summary>The colours one board style is painted in.</summary>
public sealed record CaroLook(
    string Id,
    Color X, Color XDeep,
    Color O, Color ODeep,
    Color Card, Color CardBottom, Color Grid,
    Color? BgBottom, Color? BgTop, Color Dots,
    bool Ruled = false);
