namespace Vantor.PullThePin;

/// <summary>The clips of the game.</summary>
public sealed class PinSounds
{
    public AudioClip[] pinSlide = Array.Empty<AudioClip>();
    public AudioClip[] marbleClick = Array.Empty<AudioClip>();
    public AudioClip[] cupFill = Array.Empty<AudioClip>();
    public AudioClip[] win = Array.Empty<AudioClip>();
    public AudioClip? lost;

    /// <summary>
    /// The clips, their samples kept for the run: made on a worker once the frame that asked is over (none is heard
    /// before the marbles move), or copied when kept already.
    /// </summary>
    public static PinSounds Make() => new()
    {
        pinSlide = new[] { Later("slide 1", () => Synth.Swoosh(1.15f)), Later("slide 2", () => Synth.Swoosh(1.3f)), Later("slide 3", () => Synth.Whoosh(1.4f)) },
        marbleClick = new[]
        {
            Later("click 1", () => Synth.Clack(1.6f)), Later("click 2", () => Synth.Clack(1.9f)),
            Later("click 3", () => Synth.Click(1.4f)), Later("click 4", () => Synth.Clack(2.2f)),
        },
        cupFill = new[] { Later("cup 1", () => Synth.Ding(1.8f)), Later("cup 2", () => Synth.Ding(2.1f)), Later("cup 3", () => Synth.Chime(1.6f)) },
        win = new[] { Later("win 1", () => Synth.Success()), Later("win 2", () => Synth.Success(1.12f)) },
        lost = Later("lost", () => Synth.Fail(1.2f)),
    };

    static AudioClip Later(string name, Func<AudioClip> make) => Synth.KeptLater("PullPin/" + name, make);
}
