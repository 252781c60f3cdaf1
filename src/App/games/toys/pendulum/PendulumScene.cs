using Engine.UI;

namespace Vantor.Games.PendulumToy;

/// <summary>Builds the pendulum toy: a cradle of five candy steel balls hanging from a bar, seen straight on.</summary>
public static class PendulumScene
{
    public const string SceneName = "game_pendulum";
    public static GameEntry Entry { get; } = new(SceneName, "Pendulum", PendulumArt.Icon, Build);
    public const int BallCount = 5;
    public const float BallRadius = 0.7f;
    public const float ThreadLength = 4.4f;
    public const float PivotY = 3.6f;
    /// <summary>A hair's gap between hanging balls, so they rest apart and only knock when they swing.</summary>
    public const float Gap = 0.02f;
    public const float Gravity = 45f;
    public const float MaxSwing = 36f;
    /// <summary>Half the view's height; wide enough that an end ball has a good swing before the screen's side.</summary>
    public const float ViewHalfHeight = 11.2f;
    /// <summary>The clear band kept between a ball and the screen's side.</summary>
    public const float SideMargin = 0.3f;

    /// <summary>
    /// How far (degrees) the ball hung at <paramref name="pivotX"/> may swing: its outer edge stays
    /// <see cref="SideMargin"/> inside a view <paramref name="halfWidth"/> wide on each side of the middle.
    /// </summary>
    public static float SwingLimit(float pivotX, float halfWidth)
    {
        float room = halfWidth - SideMargin - BallRadius - MathF.Abs(pivotX);
        if (room <= 0f) return 0f;
        return MathF.Min(MaxSwing, MathF.Asin(MathF.Min(1f, room / ThreadLength)) * Mathf.Rad2Deg);
    }

    public static void Build()
    {
        var stage = Stage.Orthographic(PendulumArt.SkyTop, ViewHalfHeight, near: 0.1f, far: 100f)
            .At(new Vector3(0, 0, -20f), Quaternion.Identity)
            .Trilight(Color.Hex("#EAF6EC") * 0.62f, Color.Hex("#FFEBD8") * 0.42f);

        var bg = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        bg.sprite = PendulumArt.Backdrop();
        bg.sortingOrder = -100;
        bg.transform.position = new Vector3(0, 0, 10f);
        bg.transform.localScale = new Vector3(20f, 8f, 1f);

        stage.Sun(Color.Hex("#FFF7EE"), 0.95f, new Vector3(35f, 25f, 0f), shadows: LightShadows.None);
        Stage.EnsureSoundManager();

        // a brisk desk-toy swing at this size needs a stronger pull; the setting goes back when the scene closes
        var physics = new GameObject("Physics Settings").AddComponent<global::Core.Utility.OverridePhysicsSettings>();
        physics.overrideGravity = true;
        physics.gravity = new Vector3(0f, -Gravity, 0f);

        BuildFrame();
        var manager = new GameObject("Pendulum Manager").AddComponent<PendulumManager>();
        manager._raycastCamera = stage.Camera;
        manager.SpeedFactor = 4f;
        manager.MaxVelocity = 5f;
        float halfWidth = ViewHalfHeight * stage.Camera.aspect;

        var bouncy = new PhysicMaterial("Steel") { bounciness = 0.92f, dynamicFriction = 0f, staticFriction = 0f, bounceCombine = PhysicMaterialCombine.Maximum };
        var threadMat = Material.Lit(PendulumArt.Thread, 0.2f);
        var threadMesh = PrimitiveMeshes.Cylinder(0.035f, ThreadLength - BallRadius, 10);
        var ballMesh = PrimitiveMeshes.Sphere(BallRadius, 40, 28);
        float step = 2f * BallRadius + Gap;
        for (int i = 0; i < BallCount; i++)
        {
            float x = (i - (BallCount - 1) / 2f) * step;
            var pivot = new GameObject("Pivot " + (i + 1)).transform;
            pivot.position = new Vector3(x, PivotY, 0f);

            var ball = new GameObject("Ball " + (i + 1));
            ball.transform.position = new Vector3(x, PivotY - ThreadLength, 0f);
            ball.AddComponent<MeshFilter>().sharedMesh = ballMesh;
            ball.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(Color.Hex(PendulumArt.BallColours[i]), 0.92f);
            ball.AddComponent<SphereCollider>().radius = BallRadius;
            ball.GetComponent<SphereCollider>()!.sharedMaterial = bouncy;
            var rb = ball.AddComponent<Rigidbody>();
            rb.mass = 1f;
            // a little air drag, so a swing dies away over some seconds
            rb.drag = 0.12f;
            rb.angularDrag = 0.05f;
            rb.constraints = RigidbodyConstraints.FreezePositionZ;
            var hinge = ball.AddComponent<HingeJoint>();
            hinge.anchor = new Vector3(0f, ThreadLength, 0f);
            hinge.axis = Vector3.UnitZ;
            // a ball pulled far out, or knocked out by its neighbours, stays wholly on the screen
            float limit = SwingLimit(x, halfWidth);
            hinge.useLimits = true;
            hinge.limits = new JointLimits { min = -limit, max = limit };

            // the thread is part of the ball's body, so it turns with the swing and always points at the pivot
            var thread = new GameObject("Thread");
            thread.transform.SetParent(ball.transform, false);
            thread.transform.localPosition = new Vector3(0f, BallRadius + (ThreadLength - BallRadius) / 2f, 0f);
            thread.AddComponent<MeshFilter>().sharedMesh = threadMesh;
            thread.AddComponent<MeshRenderer>().sharedMaterial = threadMat;

            var p = ball.AddComponent<Pendulum>();
            p._rigidbody = rb;
            p._manager = manager;
            p._pivot = pivot;
            p._swingLimit = limit;
            p._audioClip = PendulumSounds.Knock(0.92f + 0.04f * i);
        }

        var hint = UIKit.Label(stage.WithCanvas().CanvasRoot, "Grab a ball, pull it and let go", 50, new Color(0.42f, 0.3f, 0.55f, 0.8f));
        ((RectTransform)hint.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(1000, 90));
        stage.AddBackButton();
    }

    // a walnut bar and base on polished brass posts, as a desk toy on a study wall
    static void BuildFrame()
    {
        var mat = Material.Lit(PendulumArt.Frame, 0.6f);
        var deep = Material.Metal(PendulumArt.FrameDeep);
        void Slab(string name, Vector3 at, Vector3 size, Material m)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            go.AddComponent<MeshFilter>().sharedMesh = RoundedBoxMesh.Create(size, MathF.Min(0.18f, MathF.Min(size.X, size.Y) * 0.45f));
            go.AddComponent<MeshRenderer>().sharedMaterial = m;
        }
        float half = BallCount * BallRadius + 0.55f;
        const float baseY = -5.2f;
        float postH = PivotY + 0.2f - baseY;
        Slab("Bar", new Vector3(0f, PivotY + 0.2f, 0f), new Vector3(2f * half + 0.5f, 0.45f, 0.7f), mat);
        Slab("Post Left", new Vector3(-half, baseY + postH / 2f, 0.6f), new Vector3(0.4f, postH, 0.4f), deep);
        Slab("Post Right", new Vector3(half, baseY + postH / 2f, 0.6f), new Vector3(0.4f, postH, 0.4f), deep);
        Slab("Base", new Vector3(0f, baseY, 0.6f), new Vector3(2f * half + 0.6f, 0.6f, 1.8f), mat);
    }
}
