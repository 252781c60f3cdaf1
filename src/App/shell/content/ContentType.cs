namespace Vantor.Shell.Content;

/// <summary>Where an item's asset comes from.</summary>
public enum ContentType
{
    /// <summary>Packaged with the app.</summary>
    NormalAds = 0,
    /// <summary>Fetched through asset delivery.</summary>
    DownloadableAds = 1,
}
