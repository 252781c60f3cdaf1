namespace Vantor.Games.Pottery;

/// <summary>
/// The profile pot: a straight-on camera whose world height 0..1 is the screen's height, so a finger's height
/// on the screen is the outline's height in the world. The outline's nodes sit on a spline placed over the
/// wheel; the pot is drawn from the outline texture the turntable writes.
/// </summary>
public static class PotteryScene
{
    public const string SceneName = "game_pottery";
    public static GameEntry Entry { get; } = new(SceneName, "Pottery Wheel", PotteryArt.Icon, Build) { Warm = PotteryRoom.Prepare };
    /// <summary>World (= screen share) heights of the pot's foot and rim.</summary>
    public const float Foot = 0.23f, Rim = 0.8f;
    public const float RotateSpeed = 240f;
    public const float RadiusScale = 0.42f;

    public static void Build()
    {
        var ahead = PotteryRoom.MakeAhead();
        var stage = PotteryRoom.Studio(Stage.Orthographic(PotteryRoom.Background, 0.5f, near: 0.1f, far: 20f)
            .At(new Vector3(0f, 0.5f, -5f), Quaternion.Identity), new Vector3(0f, 0.5f, 4f), new Vector2(1.4f, 1.2f));

        var splineGo = new GameObject("Spline", typeof(PotSpline));
        splineGo.transform.position = new Vector3(0f, Foot, 0f);
        // radius is drawn narrower than height, so the belly can swell without leaving the screen
        splineGo.transform.localScale = new Vector3(Rim - Foot, Rim - Foot, RadiusScale);
        var spline = splineGo.GetComponent<PotSpline>()!;

        var outline = CreateTexture.NewOutline();
        // the pot leans back a little, so the opening shows
        var tilt = new GameObject("Pot Stand").transform;
        tilt.position = new Vector3(0f, Foot, 1f);
        tilt.rotation = Quaternion.Euler(-12f, 0f, 0f);
        var potGo = new GameObject("Pot");
        potGo.transform.SetParent(tilt, false);
        var view = potGo.AddComponent<PotView>();
        view.outline = outline;
        view.bottomY = Foot;
        view.topY = Rim;
        view.wall = 0.022f;
        var head = PotteryWheel.Build(tilt, Vector3.Zero, 0.3f);

        ahead.Wait();
        var audio = PotteryWheel.Audio(RotateSpeed);
        audio.wheelSpeed = RotateSpeed;

        var driver = new GameObject("Turntable");
        var turn = driver.AddComponent<CreateTexture>();
        turn.model = potGo.transform;
        turn.model1 = head;
        turn.rotateSpeed = RotateSpeed;
        turn.texDraw = outline;
        turn.spline = spline;
        var clay = driver.AddComponent<ClayUI>();
        clay.spline = spline;
        clay.audio = audio;

        var renderer = potGo.GetComponent<MeshRenderer>() ?? potGo.AddComponent<MeshRenderer>();
        PotteryScreen.Build(stage, SceneName, "Pottery Wheel", "Drag sideways on the clay to shape it", renderer, () => Reset(turn));
    }

    /// <summary>Every node back to the starting radius: a fresh cylinder of clay.</summary>
    public static void Reset(CreateTexture turn)
    {
        if (turn.spline is null) return;
        foreach (var node in turn.spline.nodes)
        {
            node.GetComponent<SplineNode>()?.Stop();
            var p = node.localPosition;
            node.localPosition = new Vector3(p.X, p.Y, turn.defaultSize);
        }
        turn.UpdateTexture();
    }
}
