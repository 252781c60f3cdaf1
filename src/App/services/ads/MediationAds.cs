/// <summary>The app's layer over the ad-mediation network.</summary>
public sealed class MediationAds : AdsManager
{
}
