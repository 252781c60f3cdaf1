using Engine.UI;
using Vantor.Kit;

namespace Vantor.Games.Template;

/// <summary>
/// The template game: a rubber ball on a mat that hops when tapped and counts its hops. It is a working scene
/// (opened with --scene dev_template) so the template keeps building and passing its tests; copy the folder to
/// start a game, as src/App/games/README.md says.
/// </summary>
public static class TemplateScene
{
    public const string SceneName = "dev_template";
    public static GameEntry Entry { get; } = new(SceneName, "Bouncy Ball", TemplateArt.Icon, Build);

    public static void Build()
    {
        var stage = Stage.Perspective(TemplateArt.WallBottom, 38f, far: 30f)
            .At(new Vector3(0f, 2.4f, -7.5f), new Vector3(0f, 1f, 0f))
            .Trilight(TemplateArt.Sky * 0.6f, TemplateArt.WallBottom * 0.5f, TemplateArt.Mat * 0.4f)
            .Sun(Color.Hex("#FFF4E4"), 1.0f, new Vector3(50f, -25f, 0f), shadowStrength: 0.4f)
            .Wall(new Vector3(0f, 3f, 4f), new Vector2(14f, 14f), TemplateArt.WallTop, TemplateArt.WallBottom)
            .WithScreen("Tap the ball!", TemplateArt.Ink)
            .WithSoundPlayers();

        MeshPart.Create("Mat", PrimitiveMeshes.Cylinder(0.5f, 1f, 48), TemplateArt.Mat, null, new Vector3(0f, -0.05f, 0f), new Vector3(3.4f, 0.1f, 3.4f), 0.1f);

        var ball = MeshPart.Create("Ball", PrimitiveMeshes.Sphere(0.5f, 40, 24), TemplateArt.Ball, null, new Vector3(0f, TemplateBall.Radius, 0f), Vector3.One * (2f * TemplateBall.Radius), 0.6f);
        var toy = ball.AddComponent<TemplateBall>();
        toy.hop = TemplateSounds.Boing();
        toy.counter = Counter(stage.CanvasRoot);
    }

    static Text Counter(Transform canvas)
    {
        var node = UIKit.Node("Hops", canvas).Place(new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(700f, 160f));
        var label = UIKit.Label(node, "0", 110, TemplateArt.Ink);
        label.raycastTarget = false;
        return label;
    }
}
