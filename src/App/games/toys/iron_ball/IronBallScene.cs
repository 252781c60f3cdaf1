/*
 * Assembles the box, the ball and its physics body, and offers the toy to the hub as a game entry.
 * The ball gets no spring here: IronBall adds one while a finger holds it, and sets gravity from
 * the phone's tilt.
 */
using Vantor.Kit;

namespace Vantor;

/// <summary>Builds the iron-ball toy: a shallow candy box standing upright, a heavy steel ball inside it.</summary>
public static class IronBallScene
{
    public const string SceneName = "game_iron_ball";
    public static GameEntry Entry { get; } = new(SceneName, "Iron Ball", Icon, Build);
    /// <summary>
    /// The depth of 1.5 leaves a ball 1.24 across just 0.26 of play, so it moves almost in a plane.
    /// </summary>
    public static readonly Vector3 Inner = new(5.0f, 7.4f, 1.5f);
    public const float BallRadius = 0.62f;

    public static Sprite Icon() => IronBallArt.Icon();

    public static void Build()
    {
        var stage = Stage.FacingWall(new Vector3(0f, 0.5f, -19f), new Vector3(0f, 0.5f, 0f), 40f, Color.Hex("#A9BED6"), Color.Hex("#E7EEF5"));
        var box = new GameObject("Box").transform;
        IronBallArt.Box(box, Inner);

        var ball = MeshPart.Create("Iron Ball", PrimitiveMeshes.Sphere(BallRadius, 36, 24), IronBallArt.Steel, null,
            new Vector3(0f, 1.5f, 0f), Vector3.One, 0.95f);
        ball.GetComponent<MeshRenderer>()!.sharedMaterial = Material.Metal(IronBallArt.Steel, 1.5f, 0.5f);
        ball.AddComponent<SphereCollider>().radius = BallRadius;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = 1f;
        body.drag = 0.3f;
        body.angularDrag = 0.4f;
        var iron = ball.AddComponent<global::Vantor.IronBall>();
        // No audio manager is assigned, so IronBall falls back to the shared SimpleAudioManager
        // instance.
        iron.audioIronBall = IronBallSounds.Clank();
        stage.WithScreen("Hold the ball, or tilt to roll it", name: "Drag Toy Canvas");
    }
}
