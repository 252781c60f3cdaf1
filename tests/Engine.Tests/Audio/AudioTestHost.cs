namespace Engine.Tests.Audio;

/// <summary>A fresh headless engine at 60 frames per second for each test.</summary>
public abstract class AudioTestHost : IDisposable
{
    protected readonly EngineHost host;

    protected AudioTestHost()
    {
        EngineHost.ResetEngineState();
        host = new EngineHost(new HeadlessBackend(), fixedFrameTime: 1f / 60f);
        AudioSettings.Initialize();
    }

    public void Dispose()
    {
        host.Shutdown();
        EngineHost.ResetEngineState();
    }

    protected void Frames(int n)
    {
        for (int i = 0; i < n; i++) host.Step();
    }

    /// <summary>A clip of <paramref name="seconds"/> at <paramref name="frequency"/> holding one constant level.</summary>
    protected static AudioClip Level(string name, float seconds, float level = 0f, int frequency = 44100)
        => AudioClip.Create(name, (int)Math.Round(seconds * frequency), 1, frequency, false, d => Array.Fill(d, level));

    protected static AudioSource NewSource(AudioClip? clip = null, string name = "Speaker")
    {
        var src = new GameObject(name).AddComponent<AudioSource>();
        src.clip = clip;
        return src;
    }
}
