namespace Platform.Ads;

public enum AdKind { Interstitial, Rewarded, Banner }
