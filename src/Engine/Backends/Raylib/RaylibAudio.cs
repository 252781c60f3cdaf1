using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Opens the sound device together with the window and closes it with the window. Without a device (no sound
/// card, or a virtual display in CI) the app runs silent after one warning; sources keep their state as if heard.
/// </summary>
internal static class RaylibAudio
{
    static bool s_subscribed, s_warned;
    static RaylibAudioOutput? s_output;
    static bool s_deviceOpen;

    public static void Install()
    {
        if (!s_subscribed)
        {
            s_subscribed = true;
            RaylibBackend.WindowOpened += Open;
            RaylibBackend.WindowClosing += Close;
        }
        // the window may already be open when sound is first used (while it is still opening, its opening does it)
        if (EngineHost.Current?.Backend is RaylibBackend { IsOpen: true }) Open();
    }

    static void Open()
    {
        if (s_output is not null) return;
        try
        {
            if (!s_deviceOpen)
            {
                // raylib reports a missing device itself; we say it once, in our own log
                RL.SetTraceLogLevel(TraceLogLevel.None);
                try { RaylibAudioQuiet.Run(RL.InitAudioDevice); }
                finally { RL.SetTraceLogLevel(TraceLogLevel.Warning); }
                s_deviceOpen = RL.IsAudioDeviceReady();
                if (!s_deviceOpen) { WarnOnce("No audio device could be opened; the app runs without sound."); return; }
            }
            s_output = new RaylibAudioOutput();
            AudioEngine.SetOutput(s_output);
        }
        catch (Exception e)
        {
            s_output = null;
            WarnOnce($"Sound is off: the audio device failed to start ({e.GetType().Name}: {e.Message}).");
        }
    }

    static void Close()
    {
        AudioEngine.SetOutput(null);
        s_output?.Dispose();
        s_output = null;
        if (s_deviceOpen)
        {
            try { RL.CloseAudioDevice(); } catch (Exception e) { Debug.LogException(e); }
            s_deviceOpen = false;
        }
    }

    static void WarnOnce(string message)
    {
        if (s_warned) return;
        s_warned = true;
        Debug.LogWarning(message);
    }
}
