using Vantor.Kit;

namespace Vantor;

/// <summary>Builds the pea popper: three split pods lying one above the other on a kitchen-garden wall, each with its row of peas.</summary>
public static class PeaPopperScene
{
    public const string SceneName = "game_pea";
    public static GameEntry Entry { get; } = new(SceneName, "Pea Popper", Icon, Build);
    public const int Pods = 3, PeasPerPod = 5;
    public const float PodSpacing = 2.35f, PeaRadius = 0.36f, TopPodY = 2.1f;

    public static Sprite Icon() => PeaArt.Icon();

    public static void Build()
    {
        var stage = Stage.FacingWall(new Vector3(0f, 3.6f, -16.5f), new Vector3(0f, -0.2f, 0f), 40f, PeaArt.WallTop, PeaArt.WallBottom, wallZ: 1.6f, wallShadows: true);
        var pods = PodMesh.Create();
        var pea = PrimitiveMeshes.Sphere(PeaRadius, 24, 16);
        var pops = PeaSounds.Pops();
        var curve = AnimationCurve.SmoothKeys((0f, 0f), (0.6f, 0.45f), (1f, 1f));
        for (int i = 0; i < Pods; i++)
            Pod(i, new Vector3(0f, TopPodY - i * PodSpacing, 0f), pods, pea, pops, curve);
        stage.WithScreen("Squeeze a pod to pop its peas", PeaArt.Ink, name: "Drag Toy Canvas");
    }

    static void Pod(int i, Vector3 at, Mesh mesh, Mesh peaMesh, AudioClip[] pops, AnimationCurve curve)
    {
        var root = new GameObject("Pea Pod " + (i + 1));
        root.transform.position = at;
        // each pod lies at a slight slant of its own, as if dropped on the table
        root.transform.rotation = Quaternion.Euler(0f, 0f, (i - 1) * -4f);
        var podGo = new GameObject("Pod");
        podGo.transform.SetParent(root.transform, false);
        var skin = podGo.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.sharedMaterial = Material.Lit(PeaArt.PodColours[i % PeaArt.PodColours.Length], 0.6f);
        var cap = podGo.AddComponent<CapsuleCollider>();
        cap.direction = 0;
        cap.radius = PodMesh.Radius + 0.15f;
        cap.height = PodMesh.Length;
        cap.center = new Vector3(0f, 0.05f, 0f);
        // a short curled stem where the pod hung from its plant
        var stem = MeshPart.Create("Stem", PrimitiveMeshes.Cylinder(0.07f, 0.6f, 10), PeaArt.Stem, root.transform,
            new Vector3(PodMesh.Length / 2f + 0.12f, PodMesh.Bend(PodMesh.Length / 2f) + 0.12f, 0f), Vector3.One, 0.4f);
        stem.transform.localRotation = Quaternion.Euler(0f, 0f, -55f);
        // the peas ride up out of the seam together
        var row = new GameObject("Peas").transform;
        row.SetParent(root.transform, false);
        for (int k = 0; k < PeasPerPod; k++)
        {
            float x = (k - (PeasPerPod - 1) / 2f) * PeaRadius * 2.05f;
            float r = PeaRadius * (k == 0 || k == PeasPerPod - 1 ? 0.88f : 1f);
            MeshPart.Create("Pea", peaMesh, PeaArt.Pea, row, new Vector3(x, PodMesh.Bend(x) + PodMesh.PeaRest, 0f), new Vector3(r / PeaRadius), 0.8f);
        }
        var popper = root.AddComponent<global::Vantor.PeaPopper>();
        popper._outerMeshRenderer = skin;
        popper._innerTransform = row;
        popper._meshBlendShapeIndex = 0;
        popper._audioClips = pops;
        popper._curve = curve;
        popper._speed = 4f;
        popper._timePlayAudio = 0.8f;
    }
}
