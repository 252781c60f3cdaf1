namespace Vantor.FindTheDifferences;

/// <summary>The game's short soft sounds.</summary>
public static class FindDiffSounds
{
    public static AudioClip Click => Synth.Click();
    public static AudioClip Found => Synth.Chime(1.25f);
    public static AudioClip Miss => Synth.Thud(1.5f);
    public static AudioClip Complete => Synth.Success();

    /// <summary>Asks for every sound the screens take (made ahead with <see cref="Synth.KeepAhead(Action)"/>).</summary>
    public static void MakeAll()
    {
        _ = Click; _ = Found; _ = Miss; _ = Complete;
    }
}
