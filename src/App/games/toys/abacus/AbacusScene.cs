using Vantor.Kit;

namespace Vantor;

/// <summary>Builds the abacus: a candy frame with five rods of round beads that slide under the finger.</summary>
public static class AbacusScene
{
    public const string SceneName = "game_abacus";
    public static GameEntry Entry { get; } = new(SceneName, "Abacus", Icon, Build);
    public const int Rods = 5, BeadsPerRod = 8;
    public const float RodLength = 5f, RodSpacing = 1.25f, BeadWidth = 0.44f, BeadHeight = 0.72f;

    public static Sprite Icon() => AbacusArt.Icon();

    public static void Build()
    {
        // back far enough that the frame keeps a margin from the screen's edges
        var stage = Stage.FacingWall(new Vector3(0f, 0.6f, -17.6f), new Vector3(0f, 0f, 0f), 40f, AbacusArt.WallTop, AbacusArt.WallBottom);
        var root = new GameObject("Abacus").transform;
        root.position = new Vector3(0f, -0.6f, 0f);
        AbacusArt.Frame(root, RodLength, Rods, RodSpacing);
        var click = AbacusSounds.Click();
        var mesh = AbacusArt.BeadMesh();
        for (int r = 0; r < Rods; r++)
        {
            float y = (Rods - 1) / 2f * RodSpacing - r * RodSpacing;
            var colour = AbacusArt.RodColours[r % AbacusArt.RodColours.Length];
            for (int b = 0; b < BeadsPerRod; b++)
            {
                // beads start pushed to the left, with a small gap so none touches at rest
                float x = -RodLength / 2f + BeadWidth / 2f + 0.02f + b * (BeadWidth + 0.02f);
                Bead(root, $"Bead {r + 1}-{b + 1}", mesh, colour, new Vector3(x, y, 0f), click);
            }
        }
        stage.WithScreen("Slide the beads along the rods", name: "Drag Toy Canvas");
    }

    static void Bead(Transform root, string name, Mesh mesh, Color colour, Vector3 at, AudioClip click)
    {
        var go = MeshPart.Create(name, mesh, colour, root, at, Vector3.One, 0.7f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(BeadWidth, BeadHeight, BeadHeight);
        var body = go.AddComponent<Rigidbody>();
        body.mass = 0.2f;
        body.useGravity = false;
        body.drag = 2.5f;
        body.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        var nut = go.AddComponent<NutObject>();
        nut._abacusSound = click;
        nut._dragForce = 20f;
        nut._maxVelocity = 0.6f;
    }
}
