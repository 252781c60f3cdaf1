namespace Platform.Ads;

/// <summary>A rewarded placement as the network reports it with a granted reward.</summary>
public sealed record AdPlacement(string placementName, string rewardName, int rewardAmount);
