namespace Engine;

/// <summary>Tests for code that keeps its own static lists of listeners or assets.</summary>
public static class SceneLeftovers
{
    /// <summary>True for a destroyed object, an asset the scene's code made, or a delegate bound to either.</summary>
    public static bool BelongsTo(object? thing, Scene scene) => StaticSweep.IsGone(thing, scene);
}
