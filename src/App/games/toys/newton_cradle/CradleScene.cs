
namespace Vantor.Games.Cradle;

/// <summary>Builds the cradle toy: a candy frame on a soft wall, five steel balls hung on V strings, the screen.</summary>
public static class CradleScene
{
    public const string SceneName = "game_metal_balls";
    public static GameEntry Entry { get; } = new(SceneName, "Newton Cradle", Icon, Build);
    public const int BallCount = 5;
    public const float BallRadius = 0.5f, StringLength = 2.2f, HangY = 1.9f;

    public static Sprite Icon() => CradleArt.Icon();

    public static void Build()
    {
        // far enough back that the frame, and a ball at the top of its swing, keep clear of the screen's edges
        var stage = Stage.FacingWall(new Vector3(0f, 3.6f, -31f), new Vector3(0f, 0.2f, 0f), 40f, CradleArt.WallTop, CradleArt.WallBottom, wallZ: 1.8f);
        var root = new GameObject("Newton Cradle");
        CradleArt.Frame(root.transform, HangY, StringLength);
        // the first end ball sits on the side an upward turn about z swings outwards
        float outward = MathF.Sign((Quaternion.Euler(0f, 0f, 30f) * new Vector3(0f, -1f, 0f)).X);
        float step = BallRadius * 2f;
        for (int i = 0; i < BallCount; i++)
        {
            float x = outward * (2 - i) * step;
            CradleArt.Ball(root.transform, "ball" + (i + 1), new Vector3(x, HangY, 0f), StringLength, BallRadius);
        }
        var cradle = root.AddComponent<NewtonCradle>();
        cradle.clackClip = CradleSounds.Clack();
        stage.WithScreen("Tap to set the balls swinging", Color.Hex("#F2FBFA"), name: "Drag Toy Canvas");
    }
}
