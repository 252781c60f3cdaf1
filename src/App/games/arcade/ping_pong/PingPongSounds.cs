namespace Vantor.PingPong;

/// <summary>The table's sounds, made in code: the bat's tock, the ball's tick on the table and the point chime.</summary>
public static class PingPongSounds
{
    /// <summary>A hollow wooden tock with a rubbery thump under it.</summary>
    public static AudioClip BatTock() => Synth.Cached("PingPongBat", () =>
        Synth.Struck(640f, 0.12f, (1f, 1f, 0.035f), (2.3f, 0.35f, 0.02f), (3.9f, 0.15f, 0.012f))
            .Mix(Synth.Noise(0.03f, Wave.PinkNoise, Envelope.Exp(0.0005f, 0.012f), 61).BandPass(1400f, 1.2f), 0f, 0.45f)
            .Mix(Synth.Chirp(Wave.Sine, 220f, 140f, 0.06f, Envelope.Exp(0.001f, 0.03f)), 0f, 0.4f)
            .LowPass(7000f).Normalize(-5f).ToClip("PingPongBat"));

    /// <summary>A light, bright tick of the celluloid ball on the board.</summary>
    public static AudioClip TableTick() => Synth.Cached("PingPongTable", () =>
        Synth.Struck(1650f, 0.07f, (1f, 1f, 0.02f), (2.7f, 0.3f, 0.01f))
            .Mix(Synth.Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.0003f, 0.006f), 67).BandPass(3200f, 1.5f), 0f, 0.4f)
            .LowPass(9000f).Normalize(-8f).ToClip("PingPongTable"));

    /// <summary>A point scored: two soft rising bell notes.</summary>
    public static AudioClip PointChime() => Synth.Cached("PingPongPoint", () =>
        Synth.Struck(784f, 0.45f, (1f, 1f, 0.25f), (2f, 0.2f, 0.15f))
            .Mix(Synth.Struck(1175f, 0.5f, (1f, 1f, 0.3f), (2f, 0.2f, 0.18f)), 0.11f, 0.8f)
            .Normalize(-7f).ToClip("PingPongPoint"));

    /// <summary>The named effects the game asks for.</summary>
    public static SoundLibrary.SoundGroup[] Groups() => new[]
    {
        new SoundLibrary.SoundGroup { groupID = PingPongGameManager.BallHit, group = new[] { BatTock() } },
        new SoundLibrary.SoundGroup { groupID = PingPongGameManager.TableHit, group = new[] { TableTick() } },
        new SoundLibrary.SoundGroup { groupID = PingPongGameManager.StartSound, group = new[] { PointChime() } },
    };
}
