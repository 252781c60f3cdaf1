using Engine.Art;
using Engine.Threading;

namespace Vantor.FindTheDifferences;

/// <summary>
/// The two painted pictures of each stage. Their pixels are kept for the run (a stage opened again only makes its
/// textures), and the stage the player will most likely open next is painted on workers ahead of time, so moving on
/// from the result card never stops the game to paint; a visit's textures are kept while they live.
/// </summary>
public static class StagePictures
{
    static readonly Dictionary<int, (Texture2D source, Texture2D game)> s_cache = new();
    static readonly Dictionary<int, Task> s_ahead = new();

    static StagePictures()
    {
        FrameHooks.Reset.Add(() => { s_cache.Clear(); lock (s_ahead) s_ahead.Clear(); });
    }

    public static (Texture2D source, Texture2D game) Get(int stageIndex)
    {
        if (s_cache.TryGetValue(stageIndex, out var pair) && pair.source && pair.game) return pair;
        Task? ahead;
        lock (s_ahead) s_ahead.Remove(stageIndex, out ahead);
        if (ahead is { IsFaulted: true })
            Debug.LogError($"Find the differences: stage {stageIndex + 1} could not be painted ahead ({ahead.Exception?.InnerException?.Message}); painting it now");
        // painting ahead goes at a gentle pace; wanted now, what is still missing is painted at full speed (a picture
        // the worker finishes first is the one kept)
        Paint(stageIndex);
        pair = (Picture(stageIndex, false).ToTexture($"Stage {stageIndex + 1} Source"),
                Picture(stageIndex, true).ToTexture($"Stage {stageIndex + 1} Game"));
        s_cache[stageIndex] = pair;
        return pair;
    }

    /// <summary>
    /// Starts painting a stage's two pictures on workers, unless they are kept or on their way already: with every
    /// worker when the player may want the stage any moment (<paramref name="soon"/>), else on two, leaving the rest
    /// of the machine to the game.
    /// </summary>
    public static void PaintAhead(int stageIndex, bool soon = false)
    {
        if ((uint)stageIndex >= (uint)StageLibrary.Count || IsKept(stageIndex)) return;
        // the recipes are made here, on the main thread, before any worker reads them
        _ = StageLibrary.All[stageIndex];
        lock (s_ahead)
        {
            if (s_ahead.ContainsKey(stageIndex)) return;
            int workers = soon ? -1 : 1;
            s_ahead[stageIndex] = Task.Run(() => SideBySide.Invoke(() => PictureAhead(stageIndex, false, workers), () => PictureAhead(stageIndex, true, workers)));
        }
    }

    /// <summary>Paints a stage's two pictures side by side into the run-long store, here (any thread), if not kept yet.</summary>
    public static void Paint(int stageIndex)
    {
        if (!IsKept(stageIndex)) SideBySide.Invoke(() => Picture(stageIndex, false), () => Picture(stageIndex, true));
    }

    /// <summary>Whether a stage's pictures are being painted on workers now.</summary>
    public static bool IsPainting(int stageIndex)
    {
        lock (s_ahead) return s_ahead.TryGetValue(stageIndex, out var t) && !t.IsCompleted;
    }

    /// <summary>Whether both pictures of a stage are kept (its next opening paints nothing).</summary>
    public static bool IsKept(int stageIndex) => PaintedPictures.Contains(Key(stageIndex, false)) && PaintedPictures.Contains(Key(stageIndex, true));

    static string Key(int stageIndex, bool game) => $"find-diff/stage{stageIndex}/{(game ? "game" : "source")}";

    // painted ahead, a stage's pixels are kept packed at once: a dozen stages painted as raw pictures, each over the
    // runtime's large-object size and dropped once deflated, had the collector stop the menu's frames for full collections
    static PaintedPictures.Picture PictureAhead(int stageIndex, bool game, int workers) =>
        PaintedPictures.PaintPacked(Key(stageIndex, game), StageRecipe.Width, StageRecipe.Height, px =>
        {
            var recipe = StageLibrary.All[stageIndex];
            ScenePainter.Paint32(game ? recipe.GameShapes() : recipe.shapes, px, StageRecipe.Width, StageRecipe.Height, workers);
        });

    static PaintedPictures.Picture Picture(int stageIndex, bool game, int workers = -1) =>
        PaintedPictures.Paint(Key(stageIndex, game), StageRecipe.Width, StageRecipe.Height, () =>
        {
            var recipe = StageLibrary.All[stageIndex];
            return ScenePainter.Paint32(game ? recipe.GameShapes() : recipe.shapes, StageRecipe.Width, StageRecipe.Height, workers);
        });
}
