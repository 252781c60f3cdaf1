namespace Vantor.Games.Template;

/// <summary>
/// The template's rules, free of the engine so they are tested directly: hops in a row count up, a pause longer
/// than <see cref="StreakGap"/> starts a new streak, and the best streak is kept.
/// </summary>
public sealed class TemplateRules
{
    public const float StreakGap = 1.5f;

    float _lastHopAt = float.NegativeInfinity;

    public int Streak { get; private set; }
    public int Best { get; private set; }

    public TemplateRules(int best = 0) => Best = Math.Max(0, best);

    /// <summary>A hop at time <paramref name="now"/> (seconds); true when it sets a new best.</summary>
    public bool Hop(float now)
    {
        Streak = now - _lastHopAt <= StreakGap ? Streak + 1 : 1;
        _lastHopAt = now;
        if (Streak <= Best) return false;
        Best = Streak;
        return true;
    }
}
