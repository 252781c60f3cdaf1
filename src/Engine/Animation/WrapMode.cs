namespace Engine;

/// <summary>What a clip or curve does past its end.</summary>
public enum WrapMode
{
    /// <summary>The clip's own setting (for a clip: play once).</summary>
    Default = 0,
    /// <summary>Plays to the end, then stops and returns to the start pose.</summary>
    Once = 1,
    Clamp = 1,
    Loop = 2,
    PingPong = 4,
    /// <summary>Plays to the end and holds the last pose.</summary>
    ClampForever = 8,
}
