using App.Tests.services.ads;
using App.Tests.Support;
using Engine.UI;
using Vantor;
using Vantor.ConfigTables;
using Vantor.Games.MarbleRun;

namespace App.Tests.Games.MarbleRun;

/// <summary>The marble run opened headless with quick adverts (granted or failing), driven by taps on its screen.</summary>
public sealed class MarbleRig : IDisposable
{
    public const string Granted = "{\"load_delay\":0,\"rewarded_seconds\":0.2}";
    public const string Failing = "{\"load_delay\":0,\"next_outcome\":\"show_failure\",\"sticky\":true}";

    public readonly AdsRig Ads;
    public HeadlessApp App => Ads.app;

    public MarbleRig(string ads = Granted, Action<HeadlessApp>? before = null)
    {
        Random.InitState(7);
        Ads = new AdsRig(ads);
        before?.Invoke(App);
        Open();
    }

    void Open()
    {
        EngineObject.DontDestroyOnLoad(Ads.tracking.gameObject);
        EngineObject.DontDestroyOnLoad(Ads.ads.gameObject);
        EngineObject.DontDestroyOnLoad(Ads.trigger.gameObject);
        ConfigManager.InitConfig();
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(MarbleRunScene.SceneName);
        App.Step(3);
        Until(() => Hud.mapData is not null);
        Ads.Load();
    }

    public void Restart()
    {
        App.Restart();
        Ads.Start();
        Open();
    }

    public MarbleLevelManager Game => MarbleLevelManager.Instance!;
    public UIMarbleInGame Hud => UIMarbleInGame.Instance!;
    public MarbleLevelController Level => Game.CurrentLevel!;
    public MarbleSaveData Saved => MarbleSaveJson.Read(PlayerPrefs.GetString("marble_data"));

    public void Tap(Component target, int settle = 2)
    {
        var corners = new Vector3[4];
        ((RectTransform)target.transform).GetWorldCorners(corners);
        var at = (RectTransformUtility.WorldToScreenPoint(null, corners[0]) + RectTransformUtility.WorldToScreenPoint(null, corners[2])) / 2f;
        InputInjection.Tap(at);
        App.Step(settle);
    }

    public void Seconds(float s) => App.Step((int)MathF.Ceiling(s * 60f));

    public bool Until(Func<bool> done, int frames = 900)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            App.Step();
        }
        return done();
    }

    public void Dispose() => Ads.Dispose();
}
