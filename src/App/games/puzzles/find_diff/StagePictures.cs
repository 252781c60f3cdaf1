namespace Vantor.FindTheDifferences;

/// <summary>
/// The two painted pictures of each stage, painted the first time the stage opens and kept while the
/// textures live (painting takes a moment, opening a stage again should not).
/// </summary>
public static class StagePictures
{
    static readonly Dictionary<int, (Texture2D source, Texture2D game)> s_cache = new();

    static StagePictures()
    {
        FrameHooks.Reset.Add(s_cache.Clear);
    }

    public static (Texture2D source, Texture2D game) Get(int stageIndex)
    {
        if (s_cache.TryGetValue(stageIndex, out var pair) && pair.source && pair.game) return pair;
        var recipe = StageLibrary.All[stageIndex];
        pair = (ToTexture(ScenePainter.Paint(recipe.shapes, StageRecipe.Width, StageRecipe.Height), $"Stage {stageIndex + 1} Source"),
                ToTexture(ScenePainter.Paint(recipe.GameShapes(), StageRecipe.Width, StageRecipe.Height), $"Stage {stageIndex + 1} Game"));
        s_cache[stageIndex] = pair;
        return pair;
    }

    static Texture2D ToTexture(Color[] px, string name)
    {
        var t = new Texture2D(StageRecipe.Width, StageRecipe.Height) { name = name };
        t.SetPixels(px);
        t.Apply();
        return t;
    }
}
