namespace Vantor.Games.Pottery;

/// <summary>
/// The part pot: a pot of stacked bands on a model that a vertical drag raises or lowers, seen from a little
/// above by a perspective camera. Each band carries a collider for the finger's ray and knows its height on
/// the outline, whose nodes are children of the model.
/// </summary>
public static class PotteryStudioScene
{
    public const string SceneName = "game_pottery_2";
    public static GameEntry Entry { get; } = new(SceneName, "Pottery Studio", PotteryArt.Icon2, Build) { Warm = PotteryRoom.Prepare };
    public const int Nodes = 20, Parts = 10;
    public const float StartRadius = 0.35f, StartY = -1.2f, Scale = 2.6f;
    public const float SpinSpeed = 200f;

    public static void Build()
    {
        var ahead = PotteryRoom.MakeAhead();
        var stage = PotteryRoom.Studio(Stage.Perspective(PotteryRoom.Background, 40f, near: 0.3f, far: 60f)
            .At(new Vector3(0f, 2.4f, -9f), new Vector3(0f, 0.2f, 0f)), new Vector3(0f, -1f, 9f), new Vector2(16f, 24f));

        var root = new GameObject("Wheel").transform;
        var model = new GameObject("Pot Model").transform;
        model.SetParent(root, false);
        model.localPosition = new Vector3(0f, StartY, 0f);
        model.localScale = new Vector3(Scale);

        var splineGo = new GameObject("Spline", typeof(PotSpline));
        splineGo.transform.SetParent(model, false);
        var spline = splineGo.GetComponent<PotSpline>()!;
        for (int i = 0; i < Nodes; i++)
        {
            var node = new GameObject(i.ToString("0000"), typeof(SplineNode));
            node.transform.SetParent(splineGo.transform, false);
            node.transform.localPosition = new Vector3(0f, i == Nodes - 1 ? 1f : i / (float)Nodes, StartRadius);
        }

        var potGo = new GameObject("Pot");
        potGo.transform.SetParent(model, false);
        var view = potGo.AddComponent<PotView>();
        view.spline = spline;
        view.wall = 0.09f;
        var head = PotteryWheel.Build(model, Vector3.Zero, 0.55f);

        var controller = model.gameObject.AddComponent<RotateModelController>();
        controller.model = model;
        controller.spline = spline;
        controller.spinner = potGo.transform;
        controller.spinSpeed = SpinSpeed;
        ahead.Wait();
        controller.audio = PotteryWheel.Audio(SpinSpeed);
        controller.wheelHead = head;
        controller.view = stage.Camera;

        for (int i = 0; i < Parts; i++)
        {
            var part = new GameObject("Band " + i, typeof(BoxCollider), typeof(ObjectPart));
            part.transform.SetParent(model, false);
            float index = (i + 0.5f) / Parts;
            part.transform.localPosition = new Vector3(0f, index, 0f);
            // a thin slab facing the camera: the finger's ray meets the band drawn under it, not one in front
            part.GetComponent<BoxCollider>()!.size = new Vector3(1.5f, 1f / Parts, 0.02f);
            part.GetComponent<ObjectPart>()!.index = index;
        }

        var renderer = potGo.GetComponent<MeshRenderer>() ?? potGo.AddComponent<MeshRenderer>();
        PotteryScreen.Build(stage, SceneName, "Pottery Studio", "Drag on a band to shape it · up or down to move", renderer, () => Reset(controller));
    }

    /// <summary>The clay back to its starting cylinder and the pot back to its starting height.</summary>
    public static void Reset(RotateModelController controller)
    {
        if (controller.spline is null) return;
        foreach (var node in controller.spline.nodes)
        {
            node.GetComponent<SplineNode>()?.Stop();
            var p = node.localPosition;
            node.localPosition = new Vector3(p.X, p.Y, StartRadius);
        }
        controller.ResetHeight(StartY);
    }
}
