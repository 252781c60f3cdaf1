using App.Tests.Support;
using Vantor;
using Vantor.Games.Darts;

namespace App.Tests.Games.Darts;

/// <summary>The dart toy opened headless, thrown with flicks of one finger.</summary>
public sealed class DartsPlay : IDisposable
{
    public readonly GameRig Rig = new(DartsScene.SceneName);
    public void Dispose() => Rig.Dispose();

    public static DartSpawner Spawner => DartSpawner.instance!;
    public static Dart Waiting => Spawner.LastDart!;
    public static BalloonMenu Menu => EngineObject.FindObjectOfType<BalloonMenu>()!;
    public static Dart[] Darts => EngineObject.FindObjectsOfType<Dart>();

    /// <summary>A finger pressed at <paramref name="from"/>, moved to <paramref name="to"/> over <paramref name="seconds"/> and lifted.</summary>
    public void Flick(Vector2 from, Vector2 to, float seconds = 0.15f)
    {
        Rig.Down(from);
        int steps = Math.Max(1, (int)(seconds * 60f) - 1);
        for (int i = 1; i <= steps; i++) Rig.Move(Vector2.Lerp(from, to, i / (float)steps));
        Rig.Up(to);
    }

    /// <summary>The upward flick that puts a dart in the bull.</summary>
    public void FlickAtBull() => Flick(new Vector2(540, 500), new Vector2(540, 1460));

    /// <summary>Steps until the dart has stuck in something (or about two seconds passed).</summary>
    public bool UntilStuck(Dart dart) => Rig.App.StepUntil(() => !dart || dart.IsStuck, 150) && dart && dart.IsStuck;
}
