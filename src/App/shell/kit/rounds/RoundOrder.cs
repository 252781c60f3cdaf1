namespace Vantor.Kit;

/// <summary>What a poppable toy does first when its last piece pops.</summary>
public enum RoundOrder
{
    /// <summary>Start the refill delay, then ask for the continue screen; the refill runs either way.</summary>
    TimerFirst,
    /// <summary>Ask for the continue screen; when it comes up the refill waits for its button, otherwise for the delay.</summary>
    TriggerFirst,
}
