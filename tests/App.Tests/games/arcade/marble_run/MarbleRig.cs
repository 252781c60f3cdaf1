using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;
using Vantor.Games.MarbleRun;

namespace App.Tests.Games.MarbleRun;

/// <summary>The marble run opened headless with quick adverts (granted or failing), driven by taps on its screen.</summary>
public sealed class MarbleRig : IDisposable
{
    public const string Granted = GameRig.QuickAdverts;
    public const string Failing = "{\"load_delay\":0,\"next_outcome\":\"show_failure\",\"sticky\":true}";

    readonly GameRig _rig;
    public AdsRig Ads => _rig.Ads;
    public HeadlessApp App => _rig.App;

    public MarbleRig(string ads = Granted, Action<HeadlessApp>? before = null)
    {
        _rig = new GameRig(MarbleRunScene.SceneName, seed: 7, adverts: ads, beforeOpen: before);
        Ready();
    }

    /// <summary>The screen has its map once the level manager has started; then the first advert is fetched.</summary>
    void Ready()
    {
        Until(() => Hud.mapData is not null);
        Ads.Load();
    }

    /// <summary>Closes the game and opens it again in the same run, as a second visit from the hub would.</summary>
    public void Reopen()
    {
        _rig.Open();
        Ready();
    }

    public void Restart()
    {
        _rig.Restart();
        Ready();
    }

    public MarbleLevelManager Game => MarbleLevelManager.Instance!;
    public UIMarbleInGame Hud => UIMarbleInGame.Instance!;
    public MarbleLevelController Level => Game.CurrentLevel!;
    public MarbleSaveData Saved => MarbleSaveJson.Read(PlayerPrefs.GetString("marble_data"));

    public void Tap(Component target, int settle = 2) => _rig.Tap(GameRig.ScreenCentre(target), settle);

    public void Seconds(float s) => _rig.Seconds(s);

    public bool Until(Func<bool> done, int frames = 900)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            App.Step();
        }
        return done();
    }

    public void Dispose() => _rig.Dispose();
}
