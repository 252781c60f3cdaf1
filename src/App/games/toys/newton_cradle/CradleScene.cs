
namespace Vantor.Games.Cradle;

/// <summary>Builds the cradle toy: a candy frame on a soft wall, five steel balls hung on V strings, the screen.</summary>
public static class CradleScene
{
    public const string SceneName = "game_metal_balls";
    public static GameEntry Entry { get; } = new(SceneName, "Newton Cradle", Icon, Build);
    public const int BallCount = 5;
    public const float BallRadius = 0.62f, StringLength = 3.4f, HangY = 2.6f;

    public static Sprite Icon() => CradleArt.Icon();

    public static void Build()
    {
        // a little above the desk, so the long strings and the walnut deck fill the tall screen; far enough back that
        // the turned base, and a ball at the top of its swing, keep a margin at the screen's sides
        var stage = Stage.FacingWall(new Vector3(0f, 8f, -48f), new Vector3(0f, 0.6f, 0f), 30f, CradleArt.WallTop, CradleArt.WallBottom, wallZ: 6f);
        var root = new GameObject("Newton Cradle");
        // turned a little towards the light, as a desk toy is shown: the swing foreshortens and the frame can come closer
        root.transform.localRotation = Quaternion.Euler(0f, -30f, 0f);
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
