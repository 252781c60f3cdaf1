namespace Game21;

/// <summary>The kind of move a side has just finished.</summary>
public enum DealType
{
    Cancel = 0,
    Add = 1,
    RequestMore = 2,
    Accept = 3,
    /// <summary>The side's sweeping hand finished after any move but a cancel.</summary>
    DoneAccept = 4,
    /// <summary>The side's sweeping hand finished after a cancel.</summary>
    DoneCancel = 5,
}
