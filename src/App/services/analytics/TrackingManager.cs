using Platform.Ads;

namespace Vantor.Services.Analytics;

/// <summary>
/// The app's analytics hub: every event goes out through these delegates, and the two sinks (the analytics
/// sink in <see cref="RemoteConfigManager"/> and <see cref="AttributionManager"/>) subscribe to them.
/// It also numbers the app's sessions.
/// </summary>
public sealed class TrackingManager : Component
{
    public const string KEY_SESSION = "af_session";
    public const string KEY_LAST_SESSION = "af_last_session";
    public const string KEY_LAST_SESSION_DURATION = "af_last_session_duration";

    /// <summary>This run's session number.</summary>
    public static int session;

    public string attributionId = "";

    public Action<string>? LogFirstGame;
    public Action<string, int, bool>? LogEnterGame;
    public Action<string>? LogEndSession;
    public Action<string>? LogContinueButtonShow;
    public Action<int, string, string, float, string>? LogSubscribe;
    public Action<int, string>? LogSubscriptionView;
    public Action<string, int, string, string>? LogShowAds;
    public Action<string, int, string, AdInfo?>? LogCompleteAds;
    public Action<AdError?, string>? LogShowErrorInfo;
    public Action<string, float, float>? LogPlayingTime;
    public Action<string, string, float, string>? LogEndLevelInGame;

    protected override void Start() => CountSession();

    /// <summary>Reads, increases and at once saves the session counter.</summary>
    public static void CountSession()
    {
        session = PlayerPrefs.HasKey(KEY_SESSION) ? PlayerPrefs.GetInt(KEY_SESSION) + 1 : 1;
        PlayerPrefs.SetInt(KEY_SESSION, session);
        PlayerPrefs.Save();
    }
}
