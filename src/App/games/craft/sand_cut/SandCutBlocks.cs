namespace Vantor.CubeCut;

/// <summary>The blocks on offer, the first free: sands in several colour sets, soap, jelly, cake, chocolate and clay.</summary>
public static class SandCutBlocks
{
    public const float Width = 1.8f, Height = 1.6f;

    public static IReadOnlyList<BlockKind> All { get; } = new BlockKind[]
    {
        new("sand_peach", "Kinetic Sand", 0, false, 6, 5, 0.05f, new[]
        {
            new[] { "#F2784B", "#EE6C43", "#F58A5C" }, new[] { "#4FA8D8", "#5AA9D6", "#A5DCF2" }, new[] { "#8FD9A8", "#6CC38F", "#B5E8C6" },
        }),
        new("sand_rainbow", "Rainbow Sand", 0, false, 6, 5, 0.05f, new[]
        {
            new[] { "#FF6B6B", "#FFB347", "#FFE066", "#7ED957", "#4FC3F7", "#9575CD" }, new[] { "#F48FB1", "#CE93D8", "#90CAF9", "#80DEEA" },
        }),
        new("soap", "Soap Bar", 0, true, 6, 1, 0.85f, new[]
        {
            new[] { "#B9A5F0", "#C8B8F5" }, new[] { "#8FE3D9", "#A6EDE4" }, new[] { "#FFC3D9", "#FFD4E3" },
        }, MovePerFrame: 0.25f),
        new("jelly", "Jelly Block", 1, true, 5, 1, 0.95f, new[]
        {
            new[] { "#F2545B", "#FF7A7F" }, new[] { "#7ED957", "#9BE57A" }, new[] { "#FFB347", "#FFC870" },
        }, MovePerFrame: 0.3f),
        new("cake", "Layer Cake", 1, false, 5, 6, 0.2f, new[]
        {
            new[] { "#F3D9A4" }, new[] { "#7A4A2E" }, new[] { "#F7A1B5" },
        }, Layer: "#FFF6EC"),
        new("chocolate", "Chocolate", 1, false, 6, 4, 0.6f, new[]
        {
            new[] { "#6B3F24", "#5A3420" }, new[] { "#A0673F", "#8E5A36" }, new[] { "#F1E3C8", "#E8D5B5" },
        }),
        new("clay", "Modelling Clay", 1, true, 6, 1, 0.12f, new[]
        {
            new[] { "#E07A5F", "#D36B52" }, new[] { "#3D9CA8", "#348B96" }, new[] { "#F2CC5B", "#E8BE48" },
        }, MovePerFrame: 0.25f),
        new("sand_galaxy", "Galaxy Sand", 1, false, 6, 5, 0.3f, new[]
        {
            new[] { "#3B2C6E", "#5B3FA0", "#2A4D8F", "#7A4FBF" }, new[] { "#1F3B5A", "#2E6F8E", "#3E8FA8" },
        }),
    };
}
