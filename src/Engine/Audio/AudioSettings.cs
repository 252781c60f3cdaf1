namespace Engine;

/// <summary>The state of the sound system as a whole.</summary>
public static class AudioSettings
{
    /// <summary>Sample rate everything is mixed at.</summary>
    public static int outputSampleRate => AudioEngine.OutputRate;

    /// <summary>Seconds of sound the mixer has produced (or, with no device, accounted for) since it started.</summary>
    public static double dspTime => AudioEngine.DspTime;

    /// <summary>True while a sound device is playing our mix; false headless or when no device could be opened.</summary>
    public static bool hasOutputDevice => AudioEngine.HasOutput;

    /// <summary>Sounds playing (or waiting to start) right now.</summary>
    public static int activeVoiceCount => AudioEngine.ActiveVoices;

    /// <summary>At most this many sounds are heard at once; past it the least important (highest priority number) gives way.</summary>
    public const int maxVoices = AudioEngine.MaxVoices;

    /// <summary>
    /// Starts the sound system early. Not needed (it starts itself when first used, and finds an already open window),
    /// but calling it before the window opens lets the device open together with the window.
    /// </summary>
    public static void Initialize() => AudioEngine.Install();
}
