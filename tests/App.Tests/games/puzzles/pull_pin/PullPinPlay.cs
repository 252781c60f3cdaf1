using App.Tests.Support;
using Vantor;
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>Opens the pull-the-pin scene headless and plays it by pulling pins.</summary>
public sealed class PullPinPlay : IDisposable
{
    public readonly HeadlessApp App;

    public PullPinPlay(HeadlessApp? app = null) => App = app ?? new HeadlessApp();

    public PullThePinManager Manager => PullThePinManager.Instance!;
    public LevelManager Level => Manager.GetActiveLevel()!;

    /// <summary>Opens the scene at a saved level (when given) and lets the marbles settle on their pins.</summary>
    public PullPinPlay Open(int? savedLevel = null)
    {
        if (savedLevel is { } s) PlayerPrefs.SetInt(PullThePinManager.LevelKey, s);
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(PullPinScene.SceneName);
        App.StepUntil(() => PullThePinManager.Instance is not null && Manager.GetActiveLevel() is not null, 120);
        App.Step(60);
        return this;
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The screen point of a pin's ring.</summary>
    public static Vector2 KnobOf(Pin pin)
    {
        var box = pin.GetComponent<BoxCollider2D>()!;
        return ScreenOf(pin.transform.position + pin.transform.right * (box.size.X / 2f + 0.27f));
    }

    /// <summary>Drags a pin by its ring along its pull direction by <paramref name="distance"/> world units.</summary>
    public void Drag(Pin pin, float distance, int steps = 8)
    {
        var from = KnobOf(pin);
        var dir = new Vector2(pin.transform.right.X, pin.transform.right.Y) * (distance * 100f);
        InputInjection.TouchDown(from);
        App.Step(2);
        for (int i = 1; i <= steps; i++)
        {
            InputInjection.TouchMove(from + dir * (i / (float)steps));
            App.Step(1);
        }
        InputInjection.TouchUp(from + dir);
        App.Step(2);
    }

    /// <summary>Pulls the level's pins in the order its solution names, letting the marbles run between pulls.</summary>
    public void PlaySolution(int settleFrames = 100)
    {
        var level = Level;
        foreach (var i in level.solution)
        {
            Drag(level.pins[i], 1.2f);
            App.Step(settleFrames);
        }
    }

    public void Dispose() => App.Dispose();
}
