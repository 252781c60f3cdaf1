/*
 * Decides whether buying a subscription is a first purchase or a move between tiers.
 * BuySubscription looks for the running subscription through the store controller; if another id
 * of the group is active, ChangeSubscriptionTier picks a mode and starts the purchase, otherwise
 * the purchase starts directly. The order of m_SubscriptionIds defines the tiers, so reordering it
 * changes what counts as an upgrade.
 */
using Platform.Store;

namespace IAP;

/// <summary>A tier ladder of subscriptions (lowest first): buying another tier changes the running one.</summary>
public sealed class GoogleSubscriptionGroup
{
    public const int ImmediateAndChargeProratedPrice = 2;
    public const int Deferred = 4;

    public string[] m_SubscriptionIds;
    public StoreController? m_StoreController;
    public int m_UpgradeSubscriptionProrationMode;
    public int m_DowngradeSubscriptionProrationMode;

    public GoogleSubscriptionGroup(StoreController? controller, int upgradeMode, int downgradeMode, string[] ids)
    {
        m_StoreController = controller;
        m_UpgradeSubscriptionProrationMode = upgradeMode;
        m_DowngradeSubscriptionProrationMode = downgradeMode;
        m_SubscriptionIds = ids;
    }

    /// <summary>
    /// Takes the first match in tier order, so the lowest tier wins if several are active; null
    /// means none is.
    /// </summary>
    public string? CurrentSubscriptionId() => m_SubscriptionIds.FirstOrDefault(IsSubscribedTo);

    /// <summary>
    /// Needs both a receipt and subscription information that says it is active; without a
    /// controller the answer is false.
    /// </summary>
    public bool IsSubscribedTo(string id)
        => m_StoreController?.WithID(id) is { hasReceipt: true } && m_StoreController.GetSubscriptionInfo(id) is { isSubscribed: true };

    public void BuySubscription(string newId)
    {
        var current = CurrentSubscriptionId();
        if (IsASubscriptionChange(current, newId)) ChangeSubscriptionTier(current!, newId);
        else m_StoreController?.InitiatePurchase(newId);
    }

    public static bool IsASubscriptionChange(string? previous, string next) => previous is not null && previous != next;

    public void ChangeSubscriptionTier(string current, string next)
    {
        Debug.Log("Change Subscription from " + current + " to " + next);
        var mode = DetermineProrationMode(current, next);
        // the stand-in store has no tier change of its own: the new tier is bought with the chosen mode noted
        Debug.Log($"Proration mode {mode}");
        m_StoreController?.InitiatePurchase(next);
    }

    /// <summary>
    /// With ids a, b, c, going from a to c compares 0 &lt; 2 and uses the upgrade mode; c to a uses
    /// the downgrade mode.
    /// </summary>
    public int DetermineProrationMode(string previous, string next)
        => IsSubscriptionAnUpgrade(previous, next) ? m_UpgradeSubscriptionProrationMode : m_DowngradeSubscriptionProrationMode;

    public bool IsSubscriptionAnUpgrade(string current, string next) => SubscriptionTier(current) < SubscriptionTier(next);

    /// <summary>
    /// An id outside the group gives -1 and so ranks below every listed tier.
    /// </summary>
    public int SubscriptionTier(string id) => Array.IndexOf(m_SubscriptionIds, id);
}
