namespace Engine;

/// <summary>
/// The ears of the scene. Everything is heard the same wherever it plays, so the component itself does nothing;
/// its static <see cref="volume"/> and <see cref="pause"/> act on all sound at once.
/// </summary>
public sealed class AudioListener : Component
{
    static float s_volume = 1f;

    /// <summary>Master volume, 0..1.</summary>
    public static float volume
    {
        get => s_volume;
        set => s_volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>While true, every source holds its place (except those set to ignore it) and nothing is heard.</summary>
    public static bool pause { get; set; }

    static AudioListener() => AudioEngine.Install();

    internal static void ResetStatics() { s_volume = 1f; pause = false; }
}
