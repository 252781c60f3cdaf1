/*
 * Builds the running app that the content tests work on, with a simulated delivery service and
 * advert network set up through JSON files. The constructor writes the delivery settings and then
 * calls Boot, which registers the templates, starts the adverts and only then creates remote
 * configuration, delivery and the content manager. Manager and Delivery read the current
 * singletons each time, so they stay right after Restart has replaced them. Dispose ends the app.
 */
using App.Tests.Support;
using Platform.AssetDelivery;

namespace App.Tests.Content;

/// <summary>A headless app with remote configuration, asset delivery and the item manager running.</summary>
public sealed class ItemsFixture : IDisposable
{
    public HeadlessApp App { get; }
    public ContentManager Manager => ContentManager.Instance!;
    public AssetDeliveryManager Delivery => AssetDeliveryManager.Instance!;
    public MediationAds Ads { get; private set; } = null!;

    /// <summary>Lets the ad network load the next rewarded video now, as its schedule would a little later.</summary>
    public void ReloadAds()
    {
        // The frames let the advert just shown finish and close before a new one is fetched; the
        // last two let the fetched one arrive.
        App.Step(90);
        Ads.FetchAds();
        App.Step(2);
    }

    public ItemsFixture(double speed = 20, string[]? failing = null)
    {
        App = new HeadlessApp();
        WriteSettings(speed, failing);
        Boot();
    }

    public void WriteSettings(double speed, string[]? failing)
    {
        // Each address gets its own quotes: one failing address gives ["game_test/ball_dl"], and
        // null gives an empty list.
        var list = string.Join(",", (failing ?? Array.Empty<string>()).Select(f => $"\"{f}\""));
        File.WriteAllText(App.PathIn(DeliverySettings.FileName), $"{{\"speed\":{speed},\"initSeconds\":0,\"failing\":[{list}]}}");
        DeliveryService.ReloadSettings();
    }

    /// <summary>
    /// Runs again after every restart, so all that the app loses by restarting has to be registered
    /// or created here.
    /// </summary>
    public void Boot()
    {
        Prefab.Register("test_ball", go => go.AddComponent<MeshFilter>());
        DeliveryService.RegisterTemplate("game_test/ball_dl", "test_ball");
        DeliveryService.RegisterTemplate("game_test/other_dl", "test_ball");
        // a quick advert network: rewarded videos load at once and pay out after a fifth of a second
        File.WriteAllText(App.PathIn(Platform.Ads.AdsSettings.FileName), "{\"load_delay\": 0, \"rewarded_seconds\": 0.2}");
        Vantor.ServiceTemplates.Register();
        // Adverts are timed by the app's unscaled clock, so stepping frames is what moves them on.
        Platform.Ads.AdNetwork.Now = () => Time.unscaledTime;
        var tracking = new GameObject("tracking").AddComponent<TrackingManager>();
        var ads = Ads = new GameObject("ads").AddComponent<MediationAds>();
        ads.tracking = tracking;
        var trigger = ((GameObject)EngineObject.Instantiate(Prefab.Get(Vantor.ServiceTemplates.AdsTriggerManager)!)).GetComponent<AdsTriggerManager>()!;
        trigger.tracking = tracking;
        trigger.ads = ads;
        App.Step(2);
        // The trigger manager has its references by now, and two frames have let the new
        // components start.
        ads.FetchAds();
        App.Step(2);
        new GameObject("RemoteConfig", typeof(RemoteConfigManager));
        new GameObject("Delivery", typeof(AssetDeliveryManager));
        new GameObject("Content", typeof(ContentManager));
        // Tests may request content as soon as the constructor returns, since requests made before
        // delivery is ready are ignored.
        Assert.True(App.WaitFor(() => AssetDeliveryManager.Instance!.Initialized), "asset delivery never became ready");
    }

    /// <summary>
    /// The settings file is read again, not rewritten, so the speed and failing list chosen at
    /// construction still apply.
    /// </summary>
    public void Restart()
    {
        App.Restart();
        DeliveryService.ReloadSettings();
        Boot();
    }

    /// <summary>
    /// Gives a new item and template on each call; two calls with the same id share only the
    /// address.
    /// </summary>
    public static ContentData Packaged(string id, int ads)
    {
        var template = Prefab.Create("tpl_" + id, go => go.AddComponent<MeshFilter>());
        return new ContentData("game_test", id, ads, ContentType.NormalAds, template);
    }

    public static ContentData Downloadable(string id, int ads) => new("game_test", id, ads, ContentType.DownloadableAds);

    public void Dispose() => App.Dispose();
}
