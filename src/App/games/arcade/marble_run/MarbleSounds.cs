namespace Vantor.Games.MarbleRun;

/// <summary>
/// The track's sounds, made in code: varied pin clicks, the coin plink, the merge whoosh and chime, the tap thump.
/// Their samples are kept for the run (a few hundred kilobytes), so a later visit copies them instead of
/// synthesising all ten again as the track opens.
/// </summary>
public static class MarbleSounds
{
    public static List<AudioClip> PinClicks() => new()
    {
        Kept("click-1.15", () => Synth.Click(1.15f)), Kept("click-1.32", () => Synth.Click(1.32f)),
        Kept("clack-1.45", () => Synth.Clack(1.45f)), Kept("click-1.05", () => Synth.Click(1.05f)),
        Kept("clack-1.6", () => Synth.Clack(1.6f)),
    };

    public static AudioClip Plink(float pitch = 1f) => Kept(FormattableString.Invariant($"plink-{pitch:0.00}"), () => Synth.Coin(pitch));
    public static AudioClip Whoosh() => Kept("whoosh", () => Synth.Whoosh(1.1f));
    public static AudioClip Chime() => Kept("chime", () => Synth.Chime(1.2f));
    public static AudioClip TapThump() => Kept("thump", () => Synth.Thud(1.5f));

    static AudioClip Kept(string name, Func<AudioClip> make) => Synth.Kept("marble/" + name, make);
}
