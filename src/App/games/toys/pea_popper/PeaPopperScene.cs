using Vantor.Games.DragToys;
using Vantor.Games.Grid;

namespace Vantor.Games.Peas;

/// <summary>Builds the pea popper: three soft pods standing on a pastel shelf, each holding a pea in its mouth.</summary>
public static class PeaPopperScene
{
    public const string SceneName = "game_pea";
    public const int Pods = 3;
    public const float PodY = -0.4f, PodSpacing = 2.1f, PeaRadius = 0.4f;

    public static Sprite Icon() => PeaArt.Icon();

    public static void Build()
    {
        DragToyStage.Camera(new Vector3(0f, 2.6f, -17f), new Vector3(0f, -0.5f, 0f), 40f, Color.Hex("#E3F7E0"), Color.Hex("#FFF3DC"));
        GridArt.Part("Shelf", RoundedBoxMesh.Create(new Vector3(7f, 0.5f, 2.6f), 0.22f), Color.Hex("#FFC8DC"), null,
            new Vector3(0f, PodY + PodMesh.Bottom - 0.2f, 0f), Vector3.One, 0.3f);
        var pods = PodMesh.Create();
        var pops = PeaSounds.Pops();
        var curve = AnimationCurve.SmoothKeys((0f, 0f), (0.6f, 0.45f), (1f, 1f));
        for (int i = 0; i < Pods; i++)
        {
            float x = (i - (Pods - 1) / 2f) * PodSpacing;
            Pod(i, new Vector3(x, PodY, 0f), pods, pops, curve);
        }
        DragToyStage.Screen("Squeeze a pod to pop its pea");
    }

    static void Pod(int i, Vector3 at, Mesh mesh, AudioClip[] pops, AnimationCurve curve)
    {
        var root = new GameObject("Pea Pod " + (i + 1));
        root.transform.position = at;
        var podGo = new GameObject("Pod");
        podGo.transform.SetParent(root.transform, false);
        var skin = podGo.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.sharedMaterial = Material.Lit(PeaArt.PodColours[i % PeaArt.PodColours.Length], 0.55f);
        var cap = podGo.AddComponent<CapsuleCollider>();
        cap.radius = 0.8f;
        cap.height = 2.6f;
        cap.center = new Vector3(0f, -0.35f, 0f);
        var pea = GridArt.Part("Pea", PrimitiveMeshes.Sphere(PeaRadius, 28, 18), PeaArt.Pea, root.transform,
            new Vector3(0f, PodMesh.Top - 0.06f, 0f), Vector3.One, 0.75f);
        // the inside of the mouth, under the pea
        GridArt.Part("Mouth", PrimitiveMeshes.Cylinder(PodMesh.MouthRadius + 0.04f, 0.02f, 24), Color.Hex("#4E9A48"), podGo.transform,
            new Vector3(0f, PodMesh.Top - 0.1f, 0f), Vector3.One, 0.2f);
        var popper = root.AddComponent<global::Vantor.PeaPopper>();
        popper._outerMeshRenderer = skin;
        popper._innerTransform = pea.transform;
        popper._meshBlendShapeIndex = 0;
        popper._audioClips = pops;
        popper._curve = curve;
        popper._speed = 4f;
        popper._timePlayAudio = 0.8f;
    }
}
