namespace Engine;

/// <summary>Where the mixed sound goes (a sound card through the window backend).</summary>
internal interface IAudioOutput : IDisposable
{
    int sampleRate { get; }

    /// <summary>
    /// Tops up the device's queue without waiting: asks <paramref name="render"/> for as many blocks of interleaved
    /// stereo frames as the device has room for (often none).
    /// </summary>
    void Pump(Action<float[], int> render);
}
