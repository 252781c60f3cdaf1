namespace Vantor.PullThePin;

/// <summary>The clips of the game, made once per scene build.</summary>
public sealed class PinSounds
{
    public AudioClip[] pinSlide = Array.Empty<AudioClip>();
    public AudioClip[] marbleClick = Array.Empty<AudioClip>();
    public AudioClip[] cupFill = Array.Empty<AudioClip>();
    public AudioClip[] win = Array.Empty<AudioClip>();
    public AudioClip? lost;

    public static PinSounds Make() => new()
    {
        pinSlide = new[] { Synth.Swoosh(1.15f), Synth.Swoosh(1.3f), Synth.Whoosh(1.4f) },
        marbleClick = new[] { Synth.Clack(1.6f), Synth.Clack(1.9f), Synth.Click(1.4f), Synth.Clack(2.2f) },
        cupFill = new[] { Synth.Ding(1.8f), Synth.Ding(2.1f), Synth.Chime(1.6f) },
        win = new[] { Synth.Success(), Synth.Success(1.12f) },
        lost = Synth.Fail(1.2f),
    };
}
