namespace Vantor.Games.MarbleRun;

/// <summary>The track's sounds, made in code: varied pin clicks, the coin plink, the merge whoosh and chime, the tap thump.</summary>
public static class MarbleSounds
{
    public static List<AudioClip> PinClicks() => new()
    {
        Synth.Click(1.15f), Synth.Click(1.32f), Synth.Clack(1.45f), Synth.Click(1.05f), Synth.Clack(1.6f),
    };

    public static AudioClip Plink(float pitch = 1f) => Synth.Coin(pitch);
    public static AudioClip Whoosh() => Synth.Whoosh(1.1f);
    public static AudioClip Chime() => Synth.Chime(1.2f);
    public static AudioClip TapThump() => Synth.Thud(1.5f);
}
