namespace Match3D;

/// <summary>The game's named sound effects and the soft synth clips behind them.</summary>
public static class Match3DSounds
{
    public const string PickUp = "PickUp";
    public const string Whoosh = "Whoosh";
    public const string Match = "Match";
    public const string Error = "Error";
    public const string Complete = "Complete";
    public const string TimeUp = "TimeUp";
    public const string Click = "Click";

    /// <summary>Every sound of the game, each made side by side when the run has not made it yet.</summary>
    public static void MakeAll() => Parallel.Invoke(() => Synth.SoftPop(1.35f), () => Synth.SoftPop(1.5f), () => Synth.SoftPop(1.2f),
        () => Synth.Whoosh(1.15f), () => Synth.Swoosh(1.05f), () => Synth.Chime(1.25f), () => Synth.Sparkle(1.1f), () => Synth.Thud(0.8f),
        () => Synth.Success(), () => Synth.Fail(), () => Synth.Click());

    public static SoundLibrary.SoundGroup[] Groups() => new[]
    {
        Group(PickUp, Synth.SoftPop(1.35f), Synth.SoftPop(1.5f), Synth.SoftPop(1.2f)),
        Group(Whoosh, Synth.Whoosh(1.15f), Synth.Swoosh(1.05f)),
        Group(Match, Synth.Chime(1.25f), Synth.Sparkle(1.1f)),
        Group(Error, Synth.Thud(0.8f)),
        Group(Complete, Synth.Success()),
        Group(TimeUp, Synth.Fail()),
        Group(Click, Synth.Click()),
    };

    static SoundLibrary.SoundGroup Group(string id, params AudioClip[] clips) => new() { groupID = id, group = clips };
}
