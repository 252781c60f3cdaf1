namespace Platform.Store;

/// <summary>A purchase as the stand-in store keeps it between runs.</summary>
public sealed class PurchaseRecord
{
    /// <summary>0 purchased, 1 cancelled, 4 pending (the Android store's numbering).</summary>
    public int state { get; set; }
    public string transactionId { get; set; } = "";
    public long purchaseTicks { get; set; }
    public long expireTicks { get; set; }
    /// <summary>UTC ticks at which a pending purchase goes through; 0 when it waits for someone to settle it.</summary>
    public long pendingUntilTicks { get; set; }
}
