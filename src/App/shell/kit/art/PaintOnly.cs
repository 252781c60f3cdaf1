namespace Vantor.Kit;

/// <summary>
/// Paints a game's opening pictures ahead of the game (from its <see cref="GameEntry.Warm"/>, or on workers as it
/// opens) through the game's own sprite getters, so the list of what the opening shows is not written twice:
/// while <see cref="Active"/> is set on a thread, a game's picture cache only keeps the pixels in
/// <see cref="Engine.Art.PaintedPictures"/> and returns no sprite (nothing of the engine is made off the main thread).
/// </summary>
public static class PaintOnly
{
    [ThreadStatic] static bool t_active;

    /// <summary>Whether this thread only paints: keep the pixels, make no sprite, return null.</summary>
    public static bool Active => t_active;

    /// <summary>Runs each getter side by side on workers in paint-only mode; returns when all are kept.</summary>
    public static void Run(IReadOnlyList<Func<object?>> pictures) => Parallel.ForEach(pictures, picture =>
    {
        t_active = true;
        try { _ = picture(); }
        finally { t_active = false; }
    });

    /// <summary>
    /// One part a getter, each painting its picture on the thread that runs it, in paint-only mode: for a build's
    /// <see cref="SideWork"/>, whose building thread then paints what no worker has started. (A parallel loop of one
    /// picture there would wait for its helper to reach a pool worker, even with nothing left for the helper to do.)
    /// </summary>
    public static Action[] Parts(IReadOnlyList<Func<object?>> pictures)
    {
        var parts = new Action[pictures.Count];
        for (int i = 0; i < parts.Length; i++) parts[i] = One(pictures[i]);
        return parts;
    }

    static Action One(Func<object?> picture) => () =>
    {
        bool outer = t_active;
        t_active = true;
        try { _ = picture(); }
        finally { t_active = outer; }
    };
}
