namespace Platform.Ads;

/// <summary>An ad network failure: a numeric code and a description.</summary>
public sealed record AdError(int code, string description);
