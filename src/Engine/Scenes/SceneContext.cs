namespace Engine;

/// <summary>
/// The scene whose code is running: set while the engine calls into a component (its callbacks, tasks,
/// delayed calls, tweens, messages and events) to that component's scene. What that code makes belongs to
/// the same scene, whichever scene happens to be active, so a game loaded beside the hub cannot leave
/// objects or assets behind in the hub by making them from its Start or its tasks.
/// </summary>
internal static class SceneContext
{
    static Scene? s_current;

    public static Scene? Current => s_current;

    /// <summary>Makes <paramref name="c"/>'s scene current (none without one); returns what was current, for <see cref="Exit"/>.</summary>
    public static Scene? Enter(Component? c)
    {
        var previous = s_current;
        s_current = c?.gameObject.sceneInternal;
        return previous;
    }

    public static Scene? Enter(Scene? scene)
    {
        var previous = s_current;
        s_current = scene;
        return previous;
    }

    public static void Exit(Scene? previous) => s_current = previous;

    internal static void Reset() => s_current = null;
}
