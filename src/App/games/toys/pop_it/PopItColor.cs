namespace PopIt4;

/// <summary>How a single-sided board colours itself.</summary>
public enum PopItColor
{
    /// <summary>Every dome in the first colour.</summary>
    Single = 1,
    /// <summary>Runs of domes, one colour per run.</summary>
    Multi = 2,
    /// <summary>One texture on the board and everything below it.</summary>
    Texture = 3,
}
