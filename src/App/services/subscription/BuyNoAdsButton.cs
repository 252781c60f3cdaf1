namespace Vantor;

/// <summary>The no-ads button's marker component; the button's click opens the buy popup.</summary>
public sealed class BuyNoAdsButton : Component
{
    protected override void Awake() { }

    public void OnSubscriptionUpdate() { }
}
