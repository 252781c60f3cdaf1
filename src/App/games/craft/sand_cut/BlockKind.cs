namespace Vantor.CubeCut;

/// <summary>One block on offer: its look, how it is cut, its material sets and the price to open it.</summary>
public sealed record BlockKind(string Id, string Name, int Ads, bool Conveyor, int Slices, int Rows, float Gloss,
    string[][] Sets, string? Layer = null, float MovePerFrame = 0.25f);
