namespace Vantor.FindTheDifferences;

/// <summary>The stages in play order: six scenes, each in two lights, with more differences as they go.</summary>
public static class StageLibrary
{
    static List<StageRecipe>? s_all;

    static StageLibrary()
    {
        FrameHooks.Reset.Add(() => s_all = null);
    }

    static readonly (string title, Func<int, SceneSketch> sketch, int variant)[] Order =
    {
        ("Sunny Garden", SceneThemes.Garden, 0), ("Beach Day", SceneThemes.Beach, 0), ("Cosy Room", SceneThemes.Room, 0),
        ("Under the Sea", SceneThemes.Ocean, 0), ("Snowy Hills", SceneThemes.Snow, 0), ("Candy Space", SceneThemes.Space, 0),
        ("Evening Garden", SceneThemes.Garden, 1), ("Sunset Beach", SceneThemes.Beach, 1), ("Mint Room", SceneThemes.Room, 1),
        ("Deep Blue", SceneThemes.Ocean, 1), ("Snowy Night", SceneThemes.Snow, 1), ("Starry Space", SceneThemes.Space, 1),
    };

    public static int Count => Order.Length;

    /// <summary>The number of differences of stage n (1-based).</summary>
    public static int DifferencesOf(int stage) => stage <= 4 ? 5 : stage <= 8 ? 6 : 7;

    public static IReadOnlyList<StageRecipe> All => s_all ??= Order
        .Select((o, i) => new StageRecipe(o.title, o.sketch(o.variant), DifferencesOf(i + 1), 1000 + i * 37))
        .ToList();
}
