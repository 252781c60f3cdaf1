using App.Tests.services.ads;
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.BubbleWrap;

/// <summary>The bubble wrap opened headless with real (quick) adverts, driven with taps and drags.</summary>
public sealed class BubbleWrapRig : IDisposable
{
    public readonly GameRig Game = new(BubbleWrapScene.SceneName);
    public AdsRig Ads => Game.Ads;
    public HeadlessApp App => Game.App;

    public void Open() => Game.Open();

    /// <summary>Closes the app and opens it again on the same data folder, then opens the wrap.</summary>
    public void Restart() => Game.Restart();

    public BubbleMenu Menu => EngineObject.FindObjectOfType<BubbleMenu>()!;
    public BubbleManager Sheet => Menu.bubbleManagers.First(m => m.gameObject.activeInHierarchy);
    public Bubble[] Cells => Sheet.bubbles;
    public int Intact => Cells.Count(c => c.IsActive);
    public int Pops => AudioLog.CountOf(BubbleSounds.PopName);
    public int Claps => AudioLog.CountOf(BubbleSounds.ClapName);

    public static Vector2 ScreenCentre(Component c) => GameRig.ScreenCentre(c);

    public void Tap(Component c, int settle = 2) => Game.Tap(ScreenCentre(c), settle);

    /// <summary>A finger put down at one point and slid to another over some frames, then lifted.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        InputInjection.TouchDown(from);
        App.Step();
        for (int i = 1; i <= frames; i++)
        {
            InputInjection.TouchMove(Vector2.Lerp(from, to, i / (float)frames));
            App.Step();
        }
        InputInjection.TouchUp(to);
        App.Step(2);
    }

    /// <summary>Pops every whole cell (but the given one) with taps.</summary>
    public void PopAllBut(Bubble? keep = null)
    {
        foreach (var c in Cells)
            if (c != keep && c.IsActive) Tap(c);
    }

    public void Seconds(float s) => Game.Seconds(s);

    public void Dispose() => Game.Dispose();
}
