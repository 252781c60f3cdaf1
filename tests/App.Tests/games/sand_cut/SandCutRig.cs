using App.Tests.Support;
using Platform.Vibrator;
using Vantor;
using Vantor.CubeCut;

namespace App.Tests.Games.SandCut;

/// <summary>The cube-cutting game opened headless; the finger pushes the knife down in the knife's own heights.</summary>
public sealed class SandCutRig : IDisposable
{
    public readonly ToyRig Toy;
    public HeadlessApp App => Toy.App;

    public SandCutRig(int seed = 4)
    {
        Random.InitState(seed);
        Toy = new ToyRig(SandCutScene.SceneName, soundPlayer: true);
        VibratorDevice.ClearRequests();
        Vibration.Reset();
        Assert.True(Until(() => !Knife.IsMoving, 240), "the knife travels to the first slice");
    }

    public static CubeCutGameManager Game => EngineObject.FindObjectOfType<CubeCutGameManager>()!;
    public static PhysicsKnife Knife => (PhysicsKnife)Game._knife!;
    public static CutableCubePool Block => Game.cutableCubePool!;

    /// <summary>Where a point at the given model height on the knife's sheet shows on the screen.</summary>
    public static Vector2 ScreenAt(float height)
    {
        var world = Knife.transform.TransformPoint(new Vector3(0f, height, 0f));
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>One stroke: finger down at the rest height, down to the given height over some frames, then back up and lifted.</summary>
    public void Stroke(float downTo, int frames = 12, bool lift = true)
    {
        Toy.Down(ScreenAt(0f));
        for (int i = 1; i <= frames; i++) Toy.Move(ScreenAt(downTo * i / frames));
        if (!lift) return;
        for (int i = 1; i <= 4; i++) Toy.Move(ScreenAt(downTo + (0.2f - downTo) * i / 4f));
        Toy.Up(ScreenAt(0.2f));
    }

    public bool Until(Func<bool> done, int frames = 600)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            App.Step();
        }
        return done();
    }

    public void Dispose() => Toy.Dispose();
}
