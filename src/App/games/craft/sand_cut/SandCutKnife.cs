using Vantor.Kit;

namespace Vantor.CubeCut;

/// <summary>
/// The big chef's knife: a polished blade with its edge at the model's origin, a bolster and a riveted walnut
/// handle, on a root that travels from slice to slice, with the invisible sheet the finger's ray lands on.
/// </summary>
public static class SandCutKnife
{
    /// <summary>The knife rests with its edge this far above the board; the model's local height 0 is that rest.</summary>
    public const float Rest = 2.1f;

    public static PhysicsKnife Build(Vector3 at)
    {
        var root = new GameObject("Knife");
        root.transform.position = at + new Vector3(0f, Rest, 0f);
        var model = new GameObject("Knife Model").transform;
        model.SetParent(root.transform, false);
        model.localPosition = new Vector3(0f, 0f, 0f);
        var steel = Material.Metal(Color.Hex("#A9B4C2"), 1.2f, 0.45f);
        var edge = Material.Metal(Color.Hex("#EEF2F7"), 1.4f, 0.5f);
        var box = RoundedBoxMesh.Create(new Vector3(1f, 1f, 1f), 0.06f, 2);
        // blade: a tall flat plate over a bright bevelled edge, centred over the block
        // sized so blade and handle both stay on the screen, the blade still wider than the block
        Part(model, "Blade", box, steel, new Vector3(-0.12f, 0.62f, 0f), new Vector3(2.1f, 1.1f, 0.035f));
        Part(model, "Edge", box, edge, new Vector3(-0.12f, 0.05f, 0f), new Vector3(2.08f, 0.1f, 0.02f));
        Part(model, "Spine", box, steel, new Vector3(-0.12f, 1.17f, 0f), new Vector3(2.1f, 0.05f, 0.05f));
        MeshPart.Create("Bolster", box, Color.Hex("#D8DEE6"), model, new Vector3(1.01f, 0.95f, 0f), new Vector3(0.16f, 0.38f, 0.1f), 0.95f);
        var handle = MeshPart.Create("Handle", RoundedBoxMesh.Create(new Vector3(1f, 1f, 1f), 0.2f, 3), Color.Hex("#5B3A26"), model,
            new Vector3(1.5f, 1.0f, 0f), new Vector3(0.85f, 0.3f, 0.2f), 0.5f);
        foreach (float x in new[] { -0.28f, 0.05f, 0.3f })
            MeshPart.Create("Rivet", PrimitiveMeshes.Sphere(0.5f, 10, 8), Color.Hex("#E6EBF2"), handle.transform,
                new Vector3(x, 0f, -0.5f), new Vector3(0.07f, 0.22f, 0.2f), 0.95f);

        var sheet = new GameObject("Touch Sheet") { layer = 2 };
        sheet.transform.SetParent(root.transform, false);
        sheet.transform.localPosition = Vector3.Zero;
        var col = sheet.AddComponent<BoxCollider>();
        col.size = new Vector3(20f, 20f, 0.02f);
        col.isTrigger = true;

        var knife = root.AddComponent<PhysicsKnife>();
        knife.model = model;
        knife.touchCol = col;
        knife.minY = -Rest;
        knife.maxY = 0.3f;
        knife.minX = -0.25f;
        knife.maxX = 0.25f;
        knife.nextPieceTriggerY = SandCutBlocks.Height - Rest;
        return knife;
    }

    static void Part(Transform parent, string name, Mesh mesh, Material m, Vector3 at, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = m;
    }
}
