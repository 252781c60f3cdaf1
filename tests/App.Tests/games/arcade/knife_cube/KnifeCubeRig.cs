using App.Tests.Support;
using Game12;
using Platform.Vibrator;
using Vantor;

namespace App.Tests.Games.KnifeCube;

/// <summary>The knife cube game opened headless with the advert services, and a finger to drag the knife.</summary>
public sealed class KnifeCubeRig : IDisposable
{
    public readonly GameRig Toy;
    Vector2 _finger;

    public KnifeCubeRig()
    {
        Random.InitState(12);
        Toy = new GameRig(KnifeCubeScene.SceneName, soundPlayer: true);
        VibratorDevice.ClearRequests();
        Vibration.Reset();
    }

    public static CubeManager Wall => EngineObject.FindObjectOfType<CubeManager>()!;
    public static GameManager Manager => EngineObject.FindObjectOfType<GameManager>()!;
    public static Knife TheKnife => EngineObject.FindObjectOfType<Knife>()!;
    public static float KnifeY => TheKnife.transform.position.Y;
    public static int CutCount => Wall._cubeList.Count(c => c.hasBeenCut);
    public static bool RowCut(int row) => Enumerable.Range(0, KnifeCubeScene.Columns).All(j => Wall._cubeList[row * KnifeCubeScene.Columns + j].hasBeenCut);
    public static bool RowStanding(int row) => Enumerable.Range(0, KnifeCubeScene.Columns).All(j => !Wall._cubeList[row * KnifeCubeScene.Columns + j].hasBeenCut);

    public void Press(float x = 540f, float y = 1500f)
    {
        _finger = new Vector2(x, y);
        Toy.Down(_finger);
    }

    /// <summary>Moves the held finger by (dx, dy) pixels over the given number of frames.</summary>
    public void Drag(float dx, float dy, int frames = 1)
    {
        var step = new Vector2(dx, dy) / frames;
        for (int i = 0; i < frames; i++)
        {
            _finger += step;
            Toy.Move(_finger);
        }
    }

    public void Release() => Toy.Up(_finger);

    /// <summary>Drags the knife from the top to the bottom marker in one go and lets go.</summary>
    public void SweepAll(int frames = 1)
    {
        Press();
        Drag(0f, -(KnifeCubeScene.KnifeTop - KnifeCubeScene.KnifeBottom + 0.5f) * KnifeCubeScene.PixelsPerUnit, frames);
        Release();
    }

    public void Dispose() => Toy.Dispose();
}
