namespace Vantor;

/// <summary>
/// The app's master mixer. Its exposed "MasterVolume" (decibels, 0 = full, -80 = silent) is what the settings
/// bar's sound toggle switches; every sound in the app follows it.
/// </summary>
public static class AppAudio
{
    public const string MasterVolume = "MasterVolume";
    static AudioMixer? s_mixer;

    public static AudioMixer MasterMixer
    {
        get
        {
            if (s_mixer is not null) return s_mixer;
            // the first game that shows a settings bar makes the mixer: it must not belong to that game, or it goes
            // when the game closes and the next game's bar finds a fresh one, its sound back on
            using (EngineAsset.BeginShared()) s_mixer = new AudioMixer("App Mixer");
            s_mixer.ExposeVolume(MasterVolume, s_mixer.master);
            FrameHooks.LateUpdate.Add(Apply, -50);
            return s_mixer;
        }
    }

    static AppAudio() => FrameHooks.Reset.Add(() => { if (s_mixer is not null) s_mixer.SetFloat(MasterVolume, 0f); AudioListener.volume = 1f; });

    static void Apply()
    {
        if (s_mixer is null || !s_mixer.GetFloat(MasterVolume, out var db)) return;
        AudioListener.volume = db <= AudioMixer.MinDb ? 0f : MathF.Pow(10f, db / 20f);
    }
}
