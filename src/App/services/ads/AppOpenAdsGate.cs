using System.Globalization;

namespace Vantor.Services.Ads;

/// <summary>Counts the app starts of each calendar day and, from a remotely set session on, loads an app-open advert.</summary>
public sealed class AppOpenAdsGate
{
    public const string KEY_DATETIME = "last_datetime";
    public const string KEY_SESSION = "sessions_per_day";

    public DateTime today;

    /// <summary>Asks the ad layer for an app-open advert; set by the ad layer when it starts.</summary>
    public static Action? loadAppOpenAd;

    public void InitAppOpen() => LoadIfDue(CountSession());

    /// <summary>
    /// Counts this start among the day's, kept in the preferences, and gives the count. Any thread: it reads and
    /// writes only the preferences (which lock) and its own day.
    /// </summary>
    public int CountSession()
    {
        today = DateTime.Today;
        var stored = PlayerPrefs.GetString(KEY_DATETIME, DateTime.MinValue.ToString(CultureInfo.InvariantCulture));
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var last)) last = DateTime.MinValue;
        int count = PlayerPrefs.GetInt(KEY_SESSION, 1);
        if (today != last.Date)
        {
            PlayerPrefs.SetString(KEY_DATETIME, today.ToString(CultureInfo.InvariantCulture));
            count = 1;
            PlayerPrefs.SetInt(KEY_SESSION, 1);
            Vantor.MUtils.Debug("Last DateTime updated: " + today + "; reset sessions_per_day");
        }
        else
        {
            count++;
            PlayerPrefs.SetInt(KEY_SESSION, count);
            Vantor.MUtils.Debug("Updated session_per_day: " + count);
        }
        return count;
    }

    /// <summary>Asks for the app-open advert when the day's count has reached the remotely set session (main thread).</summary>
    public void LoadIfDue(int count)
    {
        var remote = RemoteConfigManager.Instance;
        if (remote is not null && count >= remote.GetAppOpenFromSession())
        {
            loadAppOpenAd?.Invoke();
            Debug.Log("App State is Foreground");
        }
    }
}
