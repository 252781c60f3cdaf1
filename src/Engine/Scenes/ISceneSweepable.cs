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
