using App.Tests.services.ads;
using App.Tests.Support;
using Engine.UI;
using Vantor.Games.CutGrass;

namespace App.Tests.Games.CutGrass;

/// <summary>The mower scene with quick real adverts, for the model picker.</summary>
public sealed class CutGrassModelRig : IDisposable
{
    readonly GameRig _rig = new(CutGrassScene.SceneName, settle: 1);
    public AdsRig Ads => _rig.Ads;
    public CutGrassPlay Play { get; private set; }

    public CutGrassModelRig() => Play = new CutGrassPlay(_rig.App).Ready();

    public void Reopen() => Play = new CutGrassPlay(_rig.App).Open();

    public void Restart()
    {
        _rig.Restart();
        Play = new CutGrassPlay(_rig.App).Ready();
    }

    public GrassCutterModelManager Models => EngineObject.FindObjectOfType<GrassCutterModelManager>()!;
    public GrassCutter Cutter => Play.Cutter;
    public string? Stored => PlayerPrefs.HasKey(GrassCutterModelManager.UnlockKey) ? PlayerPrefs.GetString(GrassCutterModelManager.UnlockKey) : null;

    /// <summary>The index of the model on show; -1 when none or several are shown.</summary>
    public int Shown
    {
        get
        {
            var on = Enumerable.Range(0, Cutter.models.Length).Where(i => Cutter.models[i].activeSelf).ToArray();
            return on.Length == 1 && Cutter.currentModel == Cutter.models[on[0]] ? on[0] : -1;
        }
    }

    public void TapModel(int i) => _rig.Tap(GameRig.ScreenCentre(Models.modelButton[i]), 3);

    public void Dispose() => _rig.Dispose();
}
