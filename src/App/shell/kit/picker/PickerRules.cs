namespace Vantor.Kit;

/// <summary>How one toy's item picker reads, guards and writes its unlock list.</summary>
public sealed class PickerRules
{
    /// <summary>A stored list shorter than the items is extended with locked flags.</summary>
    public bool Padded = true;
    /// <summary>Every write is followed by a flush of the preferences store.</summary>
    public bool Flushed;
    /// <summary>A pick at or past the item count is ignored.</summary>
    public bool BoundGuarded;
    /// <summary>A pick of the item already shown is ignored.</summary>
    public bool RepeatGuarded;
    /// <summary>A pick of an unlocked item goes through the unlock-and-apply routine (and so writes the list).</summary>
    public bool PickUnlockedWrites = true;
}
