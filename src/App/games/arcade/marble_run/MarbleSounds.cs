namespace Vantor.Games.MarbleRun;

/// <summary>
/// The track's sounds, made in code: varied pin clicks, the coin plink, the merge whoosh and chime, the tap thump.
/// Their samples are kept for the run (a few hundred kilobytes), so a later visit copies them instead of
/// synthesising all ten again as the track opens; the hub's warm-up may make them before the first visit. None is
/// heard before the first marble moves, so a first visit's are made on workers and taken when first played.
/// </summary>
public static class MarbleSounds
{
    readonly record struct Sound(string Name, Func<AudioClip> Make);

    static readonly Sound[] s_clicks =
    {
        new("click-1.15", () => Synth.Click(1.15f)), new("click-1.32", () => Synth.Click(1.32f)),
        new("clack-1.45", () => Synth.Clack(1.45f)), new("click-1.05", () => Synth.Click(1.05f)),
        new("clack-1.6", () => Synth.Clack(1.6f)),
    };

    static readonly Sound s_plink = Plinking(1f), s_spinPlink = Plinking(1.25f);
    static readonly Sound s_whoosh = new("whoosh", () => Synth.Whoosh(1.1f));
    static readonly Sound s_chime = new("chime", () => Synth.Chime(1.2f));
    static readonly Sound s_thump = new("thump", () => Synth.Thud(1.5f));

    static Sound Plinking(float pitch) => new(FormattableString.Invariant($"plink-{pitch:0.00}"), () => Synth.Coin(pitch));

    public static List<AudioClip> PinClicks()
    {
        var clips = new List<AudioClip>(s_clicks.Length);
        foreach (var s in s_clicks) clips.Add(Kept(s));
        return clips;
    }

    public static AudioClip Plink() => Kept(s_plink);
    public static AudioClip SpinPlink() => Kept(s_spinPlink);
    public static AudioClip Whoosh() => Kept(s_whoosh);
    public static AudioClip Chime() => Kept(s_chime);
    public static AudioClip TapThump() => Kept(s_thump);

    /// <summary>Makes every one of them ahead of the first opening (any thread): the opening then copies their samples.</summary>
    public static void KeepAhead()
    {
        foreach (var s in s_clicks) Synth.KeepAhead(Key(s), s.Make);
        foreach (var s in new[] { s_plink, s_spinPlink, s_whoosh, s_chime, s_thump }) Synth.KeepAhead(Key(s), s.Make);
    }

    static string Key(Sound s) => "marble/" + s.Name;
    static AudioClip Kept(Sound s) => Synth.KeptLater(Key(s), s.Make);
}
