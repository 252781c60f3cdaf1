namespace Game21;

/// <summary>The table's sounds, made in code and filed under the names the game asks for.</summary>
public static class TradeItSounds
{
    public const string Tap = "TapButton", Collide = DealItemController.CollideSound, Click = "Click", Sweep = "Sweep";
    public const string Good = "GoodDeal", Fair = "FairDeal", Bad = "BadDeal";

    /// <summary>A hollow knock of a toy on the wooden table.</summary>
    public static AudioClip Knock() => Synth.Kept("TradeItKnock", () =>
        Synth.Struck(300f, 0.16f, (1f, 1f, 0.05f), (2.4f, 0.4f, 0.03f), (4.1f, 0.15f, 0.015f))
            .Mix(Synth.Noise(0.04f, Wave.PinkNoise, Envelope.Exp(0.0005f, 0.015f), 17).BandPass(900f, 1.3f), 0f, 0.5f)
            .LowPass(5000f).Normalize(-5f).ToClip("TradeItKnock"));

    /// <summary>A fingertip on a plastic button.</summary>
    public static AudioClip TapTick() => Synth.Kept("TradeItTap", () =>
        Synth.Struck(1250f, 0.07f, (1f, 1f, 0.02f), (2.2f, 0.3f, 0.01f))
            .Mix(Synth.Noise(0.02f, Wave.WhiteNoise, Envelope.Exp(0.0003f, 0.006f), 23).BandPass(2600f, 1.4f), 0f, 0.35f)
            .Normalize(-8f).ToClip("TradeItTap"));

    /// <summary>Cheers: a rising bright arpeggio over a crowd-like hiss.</summary>
    public static AudioClip Cheer() => Synth.Kept("TradeItCheer", () =>
        Synth.Struck(523f, 0.5f, (1f, 1f, 0.3f), (2f, 0.3f, 0.2f))
            .Mix(Synth.Struck(659f, 0.5f, (1f, 1f, 0.3f), (2f, 0.3f, 0.2f)), 0.1f, 0.9f)
            .Mix(Synth.Struck(784f, 0.6f, (1f, 1f, 0.35f), (2f, 0.3f, 0.2f)), 0.2f, 0.9f)
            .Mix(Synth.Struck(1047f, 0.8f, (1f, 1f, 0.45f), (2f, 0.3f, 0.25f)), 0.3f, 1f)
            .Mix(Synth.Noise(1.1f, Wave.PinkNoise, Envelope.Exp(0.08f, 0.6f), 5).BandPass(1800f, 0.7f), 0.05f, 0.25f)
            .Normalize(-4f).ToClip("TradeItCheer"));

    /// <summary>A sad horn sliding down.</summary>
    public static AudioClip SadHorn() => Synth.Kept("TradeItHorn", () =>
        Synth.Chirp(Wave.Saw, 330f, 196f, 0.9f, Envelope.Exp(0.03f, 0.6f)).LowPass(1400f)
            .Mix(Synth.Chirp(Wave.Square, 165f, 98f, 0.9f, Envelope.Exp(0.03f, 0.6f)).LowPass(900f), 0f, 0.4f)
            .Normalize(-6f).ToClip("TradeItHorn"));

    /// <summary>Every sound of the game, each made side by side when the run has not made it yet.</summary>
    public static void MakeAll() => Parallel.Invoke(() => TapTick(), () => Knock(), () => Synth.Click(1f), () => Synth.Whoosh(0.9f),
        () => Cheer(), () => Synth.Success(1f), () => SadHorn());

    public static SoundLibrary.SoundGroup[] Groups() => new[]
    {
        Group(Tap, TapTick()), Group(Collide, Knock()), Group(Click, Synth.Click(1f)), Group(Sweep, Synth.Whoosh(0.9f)),
        Group(Good, Cheer()), Group(Fair, Synth.Success(1f)), Group(Bad, SadHorn()),
    };

    static SoundLibrary.SoundGroup Group(string id, AudioClip clip) => new() { groupID = id, group = new[] { clip } };
}
