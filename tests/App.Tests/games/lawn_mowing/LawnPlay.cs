using App.Tests.Support;
using Vantor;
using Vantor.CutGrass2;

namespace App.Tests.Games.LawnMowing;

/// <summary>The lawn game opened headless as the hub opens it, with the level timer, and a finger that drives the mower.</summary>
public sealed class LawnPlay : AdditiveSceneRig
{
    public readonly TimeCounter timer;
    public readonly List<(string level, string type)> levelEnds = new();

    public LawnPlay() : base(LawnMowingScene.SceneName)
    {
        Random.InitState(26);
        timer = new GameObject("Time Counter").AddComponent<TimeCounter>();
        EngineObject.DontDestroyOnLoad(timer.gameObject);
        timer.tracking = rig.tracking;
        rig.tracking.LogEndLevelInGame += (_, level, _, type) => levelEnds.Add((level, type));
    }

    public LawnPlay Open()
    {
        OpenScene();
        return this;
    }

    /// <summary>Opens the game and waits out the entry glide.</summary>
    public LawnPlay OpenAndGlide()
    {
        Open();
        Seconds(1.1f);
        return this;
    }

    public static GameFlowManager Flow => GameFlowManager.Instance!;
    public static MapManager Maps => MapManager.Instance!;
    public static Mower TheMower => Flow.player!;
    public static MoveOnTouch Steering => MoveOnTouch.Instance!;
    public static GrassMeshGenerate Lawn => Maps.currentMap!.grassGenerator!;
    public static bool PanelShown => UIManager.Instance!.completeScreen!.activeSelf;
    public static int ActiveHints => Flow.grassHighlights.Count(h => h.activeSelf);
    public static Vector3 MowerAt => TheMower.transform.position;

    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Cuts every blade but the last <paramref name="left"/>, as the mower's contacts would.</summary>
    public void CutAllBut(int left)
    {
        var ids = Lawn.grassCol;
        for (int k = 0; k < ids.Count - left; k++) TheMower.OnGrassEnter(ids[k]);
        Step();
    }

    /// <summary>Drives the held finger towards each point in turn (world, on the ground) until the mower is near it.</summary>
    public void DriveThrough(IEnumerable<Vector3> points, int maxFramesEach = 400)
    {
        bool down = false;
        foreach (var p in points)
            for (int f = 0; f < maxFramesEach; f++)
            {
                if (Flow.hasCompleteRound) break;
                var m = MowerAt;
                if (new Vector2(p.X - m.X, p.Z - m.Z).Length() < 0.5f) break;
                var at = ScreenOf(p);
                if (!down) { InputInjection.TouchDown(at); down = true; }
                else InputInjection.TouchMove(at);
                Step();
            }
        if (down) Up(ScreenOf(MowerAt));
    }
}
