namespace Vantor;

/// <summary>One game of the hub: its scene name, the name on its slot, its icon and the code that builds its scene.</summary>
public sealed record GameEntry(string SceneName, string DisplayName, Func<Sprite>? Icon, Action Build)
{
    /// <summary>
    /// Paints what the game's opening needs into the run-long stores (pictures, sound samples, mesh shapes) without
    /// touching the engine's objects, so that the hub can run it on a worker before the game is first opened and the
    /// first visit builds as fast as a later one. Pure and safe to run on any thread, and cheap when all is kept.
    /// </summary>
    public Action? Warm { get; init; }
}
