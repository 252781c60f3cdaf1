namespace Vantor.CubeCut;

/// <summary>The cut's sounds, made in code: the grainy crunch loop, the wooden board knock and the press.</summary>
public static class SandCutSounds
{
    public const string LoopName = "SandCutLoop", BoardName = "SandCutBoard", PressName = "SandCutPress";

    // none of the three is heard at the opening (the loop starts silent, the others wait for a finger), so on a first
    // visit their samples are made on a worker behind it; the loop's clip is given in the shape its samples will have

    /// <summary>A second of soft crunching grains that loops without a seam.</summary>
    public static AudioClip CuttingLoop() => Synth.KeptLater(LoopName, MakeLoop, LoopName, Synth.Frames(1f));

    internal static AudioClip MakeLoop() =>
        Synth.Noise(1f, Wave.PinkNoise, Envelope.Flat, 41).BandPass(1900f, 0.8f)
            .Mix(Synth.Noise(1f, Wave.WhiteNoise, Envelope.Flat, 43).BandPass(5200f, 1.6f), 0f, 0.35f)
            .Normalize(-9f).ToClip(LoopName);

    /// <summary>The blade meeting the maple board: a short hollow knock.</summary>
    public static AudioClip BoardKnock() => Synth.KeptLater(BoardName, MakeBoard);

    internal static AudioClip MakeBoard() =>
        Synth.Struck(210f, 0.2f, (1f, 1f, 0.06f), (2.6f, 0.35f, 0.03f), (4.3f, 0.12f, 0.015f))
            .Mix(Synth.Noise(0.03f, Wave.PinkNoise, Envelope.Exp(0.0005f, 0.012f), 47).BandPass(700f, 1.2f), 0f, 0.5f)
            .LowPass(4000f).Normalize(-4f).ToClip(BoardName);

    /// <summary>The blade settling onto the top of the block as the finger goes down.</summary>
    public static AudioClip Press() => Synth.KeptLater(PressName, MakePress);

    internal static AudioClip MakePress() =>
        Synth.Noise(0.09f, Wave.PinkNoise, Envelope.Exp(0.004f, 0.05f), 53).BandPass(2600f, 1.1f).Normalize(-10f).ToClip(PressName);

    /// <summary>Makes the three sounds' samples ahead of the first visit (the hub's warm-up; any thread).</summary>
    public static void KeepAhead() => Synth.KeepAhead(() => { CuttingLoop(); BoardKnock(); Press(); });

    public static SoundLibrary.SoundGroup[] Groups() => new[]
    {
        new SoundLibrary.SoundGroup { groupID = PhysicsKnife.CuttingLoop, group = new[] { CuttingLoop() } },
        new SoundLibrary.SoundGroup { groupID = PhysicsKnife.BoardHit, group = new[] { BoardKnock() } },
    };
}
