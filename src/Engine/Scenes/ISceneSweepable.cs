namespace Engine;

/// <summary>
/// A listener list or cache kept in a static field that knows how to let go of an unloaded scene's share
/// (its destroyed components' listeners, its assets); the unload sweep calls it.
/// </summary>
public interface ISceneSweepable
{
    /// <summary>Forgets what belongs to <paramref name="scene"/>; true when anything was dropped.</summary>
    bool ForgetScene(Scene scene);
}

/// <summary>Tests for code that keeps its own static lists of listeners or assets.</summary>
public static class SceneLeftovers
{
    /// <summary>True for a destroyed object, an asset the scene's code made, or a delegate bound to either.</summary>
    public static bool BelongsTo(object? thing, Scene scene) => StaticSweep.IsGone(thing, scene);
}
