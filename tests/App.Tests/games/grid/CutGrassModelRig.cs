/*
 * Opens the mower scene with the advert services running, so that the model picker can be tapped
 * and its saved unlocks read back. The services must be kept alive before CutGrassPlay loads the
 * scene, an order that both the constructor and Restart follow. Play runs on the app owned by Ads,
 * so disposing Ads is enough.
 */
using App.Tests.services.ads;
using Engine.UI;
using Vantor.Games.CutGrass;

namespace App.Tests.Games.Grid;

/// <summary>The mower scene with quick real adverts, for the model picker.</summary>
public sealed class CutGrassModelRig : IDisposable
{
    public readonly AdsRig Ads = new("{\"load_delay\":0,\"rewarded_seconds\":0.2}");
    public CutGrassPlay Play { get; private set; }

    public CutGrassModelRig()
    {
        Keep();
        Play = new CutGrassPlay(Ads.app).Open();
    }

    void Keep()
    {
        EngineObject.DontDestroyOnLoad(Ads.tracking.gameObject);
        EngineObject.DontDestroyOnLoad(Ads.ads.gameObject);
        EngineObject.DontDestroyOnLoad(Ads.trigger.gameObject);
    }

    public void Reopen() => Play = new CutGrassPlay(Ads.app).Open();

    public void Restart()
    {
        Ads.app.Restart();
        Ads.Start();
        Keep();
        Reopen();
    }

    public GrassCutterModelManager Models => EngineObject.FindObjectOfType<GrassCutterModelManager>()!;
    public GrassCutter Cutter => Play.Cutter;
    /// <summary>
    /// Null means that no list has been saved, which keeps that case apart from any stored text.
    /// </summary>
    public string? Stored => PlayerPrefs.HasKey(GrassCutterModelManager.UnlockKey) ? PlayerPrefs.GetString(GrassCutterModelManager.UnlockKey) : null;

    /// <summary>The index of the model on show; -1 when none or several are shown.</summary>
    public int Shown
    {
        get
        {
            var on = Enumerable.Range(0, Cutter.models.Length).Where(i => Cutter.models[i].activeSelf).ToArray();
            // The one active model must also be the cutter's current one: if model 2 is active
            // while currentModel is model 0, the answer is -1.
            return on.Length == 1 && Cutter.currentModel == Cutter.models[on[0]] ? on[0] : -1;
        }
    }

    public void TapModel(int i)
    {
        var corners = new Vector3[4];
        ((RectTransform)Models.modelButton[i].transform).GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, so their average is the middle of the button;
        // the null camera suits a canvas drawn straight onto the screen.
        var at = (RectTransformUtility.WorldToScreenPoint(null, corners[0]) + RectTransformUtility.WorldToScreenPoint(null, corners[2])) / 2f;
        InputInjection.Tap(at);
        Ads.app.Step(3);
    }

    public void Dispose() => Ads.Dispose();
}
