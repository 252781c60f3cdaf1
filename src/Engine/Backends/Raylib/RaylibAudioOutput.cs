using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace Engine;

/// <summary>
/// One raylib audio stream (stereo, 32-bit float) that the mixer fills from the main thread. raylib double-buffers
/// a stream: each half holds <see cref="BlockFrames"/> frames (46 ms), so about 90 ms is queued at most, enough to
/// ride out a slow frame, and a half that has been played is refilled on the next frame without waiting.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    public const int BlockFrames = 2048;

    AudioStream _stream;
    readonly float[] _block = new float[BlockFrames * 2];
    bool _open;

    public int sampleRate => AudioEngine.OutputRate;

    public RaylibAudioOutput()
    {
        RL.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = RL.LoadAudioStream((uint)sampleRate, 32, 2);
        if (!RL.IsAudioStreamValid(_stream)) throw new InvalidOperationException("the audio stream could not be created");
        RL.PlayAudioStream(_stream);
        _open = true;
    }

    public void Pump(Action<float[], int> render)
    {
        if (!_open) return;
        // at most both halves per frame: never loop waiting on the device
        for (int i = 0; i < 2 && RL.IsAudioStreamProcessed(_stream); i++)
        {
            render(_block, BlockFrames);
            fixed (float* p = _block) RL.UpdateAudioStream(_stream, p, BlockFrames);
        }
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        RL.StopAudioStream(_stream);
        RL.UnloadAudioStream(_stream);
    }
}
