using App.Tests.Support;
using Match2;
using Vantor;

namespace App.Tests.Games.MatchTwo;

/// <summary>The shape-halves board opened headless with the app's sound player, played by taps on the halves.</summary>
public sealed class Match2Board : IDisposable
{
    public HeadlessApp App { get; } = new();

    public Match2Board(bool open = true)
    {
        if (open) Open();
    }

    public void Open()
    {
        GameCatalogue.RegisterScenes();
        new GameObject("SoundManager", typeof(AudioSource), typeof(SoundManager));
        SceneManager.LoadScene(Match2Scene.SceneName);
        App.StepUntil(() => Match2LevelController.isReady, 60);
        App.Step(3);
    }

    public void Restart()
    {
        App.Restart();
        Open();
    }

    public Match2LevelController Level => Match2LevelController.Instance!;
    public Match2UIGameController UI => Match2UIGameController.Instance!;
    public IReadOnlyList<Match2ObjectController> Shapes => Match2ShapeController.Instance!.shapeList;

    public void Run(float seconds) => App.Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Steps for real time too, for the waits that count wall-clock milliseconds.</summary>
    public void RunReal(int ms)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < ms) { App.Step(); Thread.Sleep(2); }
    }

    /// <summary>Steps in real time until the condition holds (true) or the time is up (false).</summary>
    public bool RunRealUntil(Func<bool> done, int maxMs)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.ElapsedMilliseconds > maxMs) return false;
            App.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>The screen pixel over the middle piece of a half.</summary>
    public static Vector2 ScreenOf(Match2ObjectController shape, bool left)
    {
        var half = left ? shape.objectLeft! : shape.objectRight!;
        var piece = half.GetChild(1);
        var s = Camera.main!.WorldToScreenPoint(piece.position + new Vector3(0f, Match2PieceMesh.Thickness, 0f));
        return new Vector2(s.X, s.Y);
    }

    public void Tap(Match2ObjectController shape, bool left, float settle = 0.4f)
    {
        InputInjection.Tap(ScreenOf(shape, left));
        Run(settle);
    }

    public static bool IsUp(Match2ObjectController shape, bool left) => (left ? shape.objectLeft! : shape.objectRight!).localPosition.Y > 0.01f;

    /// <summary>Joins both halves of a shape and waits for the burst.</summary>
    public void Join(Match2ObjectController shape)
    {
        Tap(shape, true);
        Tap(shape, false, 1.6f);
    }

    /// <summary>Taps halves of two different shapes and waits until both have sunk back.</summary>
    public void WrongPair(Match2ObjectController a, Match2ObjectController b)
    {
        Tap(a, true);
        Tap(b, false, 1.8f);
    }

    public void Dispose() => App.Dispose();
}
