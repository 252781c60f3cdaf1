namespace Vantor.FindTheDifferences;

/// <summary>The game's short soft sounds.</summary>
public static class FindDiffSounds
{
    // none is heard before the player taps: each is made on a worker once the opening frame is over (kept for the run)
    public static AudioClip Click => Synth.KeptLater("FindDiffClick", static () => Synth.Click());
    public static AudioClip Found => Synth.KeptLater("FindDiffFound", static () => Synth.Chime(1.25f));
    public static AudioClip Miss => Synth.KeptLater("FindDiffMiss", static () => Synth.Thud(1.5f));
    public static AudioClip Complete => Synth.KeptLater("FindDiffComplete", static () => Synth.Success());

    /// <summary>Asks for every sound the screens take (made ahead with <see cref="Synth.KeepAhead(Action)"/>).</summary>
    public static void MakeAll()
    {
        _ = Click; _ = Found; _ = Miss; _ = Complete;
    }
}
