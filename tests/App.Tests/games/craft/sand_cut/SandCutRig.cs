using App.Tests.Support;
using Platform.Vibrator;
using Vantor;
using Vantor.CubeCut;

namespace App.Tests.Games.SandCut;

/// <summary>The cube-cutting game opened headless; the finger pushes the knife down in the knife's own heights.</summary>
public sealed class SandCutRig : IDisposable
{
    public readonly GameRig Toy;
    public HeadlessApp App => Toy.App;

    public SandCutRig(int seed = 4)
    {
        Random.InitState(seed);
        Toy = new GameRig(SandCutScene.SceneName, soundPlayer: true);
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

    /// <summary>Takes the block of that kind, unlocking it first, as a player who has watched its advert would.</summary>
    public void Choose(string id)
    {
        var item = Game._allSkins.First(s => s.id == id);
        ContentManager.Instance!.UnlockContent(item);
        Game._contentButtonGenerator!.ButtonOf(item)!.OnSelectContent();
        App.Step();
        Assert.True(Until(() => !Knife.IsMoving, 240));
    }

    /// <summary>Takes a block made for the test from the given description.</summary>
    public void Take(BlockKind kind)
    {
        var item = new BlockModels().Content(kind, SandCutScene.SceneName);
        ContentManager.Instance!.InstantiateAssetContent(item, go => item.InstantiatedGO = go);
        Game.OnSkinSelect(item);
        Assert.True(Until(() => !Knife.IsMoving, 240));
    }

    public static int BoardHits => AudioLog.entries.Count(e => e.clip == "SandCutBoard");

    /// <summary>Cuts until the block is laid out again (or the stroke budget runs out); returns the strokes made.</summary>
    public int CutThrough(int maxStrokes = 12)
    {
        for (int i = 1; i <= maxStrokes; i++)
        {
            Stroke(Knife.minY - 0.5f);
            if (Game.ResetPending) return i;
            Assert.True(Until(() => !Knife.IsMoving && Block.IsReadyToCut, 240), $"ready again after stroke {i}");
        }
        return -1;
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
