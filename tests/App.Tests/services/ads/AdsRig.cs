using App.Tests.Support;
using Platform.Ads;
using Vantor;

namespace App.Tests.services.ads;

/// <summary>The advert services on a headless run: the trigger from its template, the ad layer and analytics hub.</summary>
public sealed class AdsRig : IDisposable
{
    public readonly HeadlessApp app = new();
    public AdsTriggerManager trigger = null!;
    public MediationAds ads = null!;
    public TrackingManager tracking = null!;
    public readonly List<string> errors = new();
    public int hintResets;

    public AdsRig(string settingsJson = "{\"load_delay\": 0, \"interstitial_seconds\": 6, \"rewarded_seconds\": 3}")
    {
        File.WriteAllText(app.PathIn(AdsSettings.FileName), settingsJson);
        Debug.logMessageReceived += OnLog;
        Start();
    }

    void OnLog(string message, string stack, LogType type)
    {
        if (type is LogType.Error or LogType.Exception) errors.Add(message);
    }

    public void Start()
    {
        ServiceTemplates.Register();
        AdNetwork.Now = () => Time.unscaledTime;
        tracking = new GameObject("tracking").AddComponent<TrackingManager>();
        ads = new GameObject("ads").AddComponent<MediationAds>();
        ads.tracking = tracking;
        trigger = ((GameObject)EngineObject.Instantiate(Prefab.Get(ServiceTemplates.AdsTriggerManager)!)).GetComponent<AdsTriggerManager>()!;
        trigger.tracking = tracking;
        trigger.ads = ads;
        app.Step(2);
        trigger.OnHintButtonShouldReset.AddListener(() => hintResets++);
    }

    /// <summary>Steps headless frames (1/60 s of unscaled time each) for about this many seconds.</summary>
    public void Seconds(float s) => app.Step((int)MathF.Ceiling(s * 60f));

    /// <summary>Loads both advert kinds now.</summary>
    public void Load()
    {
        ads.FetchAds();
        app.Step(2);
    }

    public string[] AdEvents => app.Lines(AdNetwork.EventsFile).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray();

    public void Dispose()
    {
        Debug.logMessageReceived -= OnLog;
        app.Dispose();
    }
}
