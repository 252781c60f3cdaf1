using App.Tests.Support;
using Vantor;
using Vantor.CutGrass2;

namespace App.Tests.Games.LawnMowing;

/// <summary>The lawn game opened headless as the hub opens it, with the level timer, and a finger that drives the mower.</summary>
public sealed class LawnPlay : AdditiveSceneRig
{
    public readonly TimeCounter timer;
    public readonly List<(string level, string type)> levelEnds = new();
    public readonly List<string> trace = new();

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

    /// <summary>Cuts every blade, and the round's panel shows.</summary>
    public void FinishLawn()
    {
        CutAllBut(0);
        Assert.True(PanelShown);
    }

    /// <summary>The completion panel's Next.</summary>
    public static Engine.UI.Button NextButton => UIManager.Instance!.completeScreen!.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.name == "Next Button");

    /// <summary>Presses Next on the completion panel.</summary>
    public void PressNext()
    {
        NextButton.onClick.Invoke();
        Step();
    }

    /// <summary>
    /// Drives the held finger towards each point in turn (world, on the ground) until the mower is near it or
    /// stands still against a wall; returns the frames it took.
    /// </summary>
    public int DriveThrough(IEnumerable<Vector3> points, int maxFramesEach = 600)
    {
        bool down = false;
        int frames = 0;
        foreach (var p in points)
        {
            int still = 0;
            for (int f = 0; f < maxFramesEach && !Flow.hasCompleteRound; f++)
            {
                var m = MowerAt;
                if (new Vector2(p.X - m.X, p.Z - m.Z).Length() < 0.5f || still > 8) break;
                var at = ScreenOf(p);
                if (!down) { InputInjection.TouchDown(at); down = true; }
                else InputInjection.TouchMove(at);
                Step();
                frames++;
                still = (MowerAt - m).Length() < 0.002f ? still + 1 : 0;
            }
            trace.Add($"{p} -> {MowerAt} touching={Steering.touching} move={Steering.enableMovement}");
        }
        if (down) { InputInjection.TouchUp(Vector2.Zero); Step(); }
        return frames;
    }

    /// <summary>
    /// The mowing path over the first garden: up and down lanes three quarters of a mower apart, the outer lanes
    /// pressed against the hedges, each lane's end pushed against the far hedge or the gate.
    /// </summary>
    public static IEnumerable<Vector3> LanesOverFirstLawn()
    {
        float[] lanes = { -3f, -1.45f, -0.7f, 0.05f, 0.8f, 1.55f, 3f };
        yield return new Vector3(-3f, 0f, -8.05f);
        for (int i = 0; i < lanes.Length; i++)
        {
            bool up = i % 2 == 0;
            float x = lanes[i];
            yield return new Vector3(x, 0f, up ? 3.5f : -10f);
            // the finger leads the next lane by the dead zone, so the mower stops on it
            if (i + 1 < lanes.Length) yield return new Vector3(lanes[i + 1] + 0.45f, 0f, up ? 1.6f : -8.05f);
        }
    }
}
