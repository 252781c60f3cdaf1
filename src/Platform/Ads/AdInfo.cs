namespace Platform.Ads;

/// <summary>What the ad network tells about a shown advert.</summary>
public sealed record AdInfo(string adUnit, string adNetwork, double? revenue);
