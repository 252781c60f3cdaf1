namespace Game21;

/// <summary>The table's sounds, made in code and filed under the names the game asks for.</summary>
public static class TradeItSounds
{
    public const string Tap = "TapButton", Collide = DealItemController.CollideSound, Click = "Click", Sweep = "Sweep";
    public const string Good = "GoodDeal", Fair = "FairDeal", Bad = "BadDeal";
    const string KnockKey = "TradeItKnock", TapKey = "TradeItTap", CheerKey = "TradeItCheer", HornKey = "TradeItHorn";

    /// <summary>A hollow knock of a toy on the wooden table.</summary>
    public static AudioClip Knock() => Synth.Kept(KnockKey, MakeKnock);

    static AudioClip MakeKnock() =>
        Synth.Struck(300f, 0.16f, (1f, 1f, 0.05f), (2.4f, 0.4f, 0.03f), (4.1f, 0.15f, 0.015f))
            .Mix(Synth.Noise(0.04f, Wave.PinkNoise, Envelope.Exp(0.0005f, 0.015f), 17).BandPass(900f, 1.3f), 0f, 0.5f)
            .LowPass(5000f).Normalize(-5f).ToClip(KnockKey);

    /// <summary>A fingertip on a plastic button.</summary>
    public static AudioClip TapTick() => Synth.Kept(TapKey, MakeTap);

    static AudioClip MakeTap() =>
        Synth.Struck(1250f, 0.07f, (1f, 1f, 0.02f), (2.2f, 0.3f, 0.01f))
            .Mix(Synth.Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.0003f, 0.006f), 23).BandPass(2600f, 1.4f), 0f, 0.35f)
            .Normalize(-8f).ToClip(TapKey);

    /// <summary>Cheers: a rising bright arpeggio over a crowd-like hiss.</summary>
    public static AudioClip Cheer() => Synth.Kept(CheerKey, MakeCheer);

    static AudioClip MakeCheer() =>
        Synth.Struck(523f, 0.5f, (1f, 1f, 0.3f), (2f, 0.3f, 0.2f))
            .Mix(Synth.Struck(659f, 0.5f, (1f, 1f, 0.3f), (2f, 0.3f, 0.2f)), 0.1f, 0.9f)
            .Mix(Synth.Struck(784f, 0.6f, (1f, 1f, 0.35f), (2f, 0.3f, 0.2f)), 0.2f, 0.9f)
            .Mix(Synth.Struck(1047f, 0.8f, (1f, 1f, 0.45f), (2f, 0.3f, 0.25f)), 0.3f, 1f)
            .Mix(Synth.Noise(1.1f, Wave.PinkNoise, Envelope.Exp(0.08f, 0.6f), 5).BandPass(1800f, 0.7f), 0.05f, 0.25f)
            .Normalize(-4f).ToClip(CheerKey);

    /// <summary>A sad horn sliding down.</summary>
    public static AudioClip SadHorn() => Synth.Kept(HornKey, MakeHorn);

    static AudioClip MakeHorn() =>
        Synth.Chirp(Wave.Saw, 330f, 196f, 0.9f, Envelope.Exp(0.03f, 0.6f)).LowPass(1400f)
            .Mix(Synth.Chirp(Wave.Square, 165f, 98f, 0.9f, Envelope.Exp(0.03f, 0.6f)).LowPass(900f), 0f, 0.4f)
            .Normalize(-6f).ToClip(HornKey);

    /// <summary>Every sound of the game, each made side by side when the run has not made it yet.</summary>
    public static void MakeAll() => Parallel.Invoke(() => TapTick(), () => Knock(), () => Synth.Click(1f), () => Synth.Whoosh(0.9f),
        () => Cheer(), () => Synth.Success(1f), () => SadHorn());

    /// <summary>The shared sounds of <see cref="Groups"/>, made side by side (each visit makes them, unless kept ahead).</summary>
    public static void MakeShared() => Parallel.Invoke(() => Synth.Click(1f), () => Synth.Whoosh(0.9f), () => Synth.Success(1f));

    /// <summary>
    /// The sounds filed under the game's names. None is heard before the first touch: the table's own sounds not kept
    /// yet are made on a worker just after the opening frame (at once when one is played sooner), the same samples.
    /// </summary>
    public static SoundLibrary.SoundGroup[] Groups() => new[]
    {
        Group(Tap, Synth.KeptLater(TapKey, MakeTap)), Group(Collide, Synth.KeptLater(KnockKey, MakeKnock)),
        Group(Click, Synth.Click(1f)), Group(Sweep, Synth.Whoosh(0.9f)),
        Group(Good, Synth.KeptLater(CheerKey, MakeCheer)), Group(Fair, Synth.Success(1f)), Group(Bad, Synth.KeptLater(HornKey, MakeHorn)),
    };

    static SoundLibrary.SoundGroup Group(string id, AudioClip clip) => new() { groupID = id, group = new[] { clip } };
}
