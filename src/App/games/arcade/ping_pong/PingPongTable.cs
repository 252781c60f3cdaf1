namespace Vantor.PingPong;

/// <summary>The table, its net, the floor and the wall behind it, and the two half-table zones the ball bounces in.</summary>
public static class PingPongTable
{
    public readonly record struct Zones(Collider player, Collider enemy);

    const float Hw = PingPongScene.TableHalfWidth, Hl = PingPongScene.TableHalfLength, FloorY = -0.76f;

    public static Zones Build()
    {
        var root = new GameObject("Table").transform;
        var body = Material.Lit(Color.Hex("#2F6FD6"), 0.35f);
        var top = Material.Lit(Color.white, 0.55f);
        top.mainTexture = PingPongArt.TableTop();
        var legs = Material.Lit(Color.Hex("#4A5568"), 0.4f);
        var net = Material.Unlit(new Color(1f, 1f, 1f, 0.55f), MaterialRenderMode.Transparent);

        Part("Board", root, RoundedBoxMesh.Create(new Vector3(Hw * 2f + 0.02f, 0.05f, Hl * 2f + 0.02f), 0.02f), body, new Vector3(0f, -0.026f, 0f));
        var face = Part("Top", root, PrimitiveMeshes.Plane(1f, 1), top, new Vector3(0f, 0.0005f, 0f));
        face.transform.localScale = new Vector3(Hw * 2f, 1f, Hl * 2f);
        var legMesh = PrimitiveMeshes.Cylinder(0.03f, 0.72f, 16);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Part("Leg", root, legMesh, legs, new Vector3(x * (Hw - 0.12f), FloorY + 0.36f, z * (Hl - 0.25f)));
        Part("Net", root, RoundedBoxMesh.Create(new Vector3(Hw * 2f + 0.14f, 0.15f, 0.012f), 0.005f), net, new Vector3(0f, 0.075f, 0f));
        Part("Net Band", root, RoundedBoxMesh.Create(new Vector3(Hw * 2f + 0.15f, 0.02f, 0.018f), 0.008f), Material.Lit(Color.Hex("#FFFFFF"), 0.4f), new Vector3(0f, 0.15f, 0f));
        foreach (var x in new[] { -1f, 1f })
            Part("Net Post", root, RoundedBoxMesh.Create(new Vector3(0.025f, 0.17f, 0.03f), 0.01f), legs, new Vector3(x * (Hw + 0.075f), 0.075f, 0f));
        var floor = Part("Floor", root, PrimitiveMeshes.Plane(1f, 1), Material.Lit(Color.Hex("#D9784F"), 0.2f), new Vector3(0f, FloorY, 2f));
        floor.transform.localScale = new Vector3(14f, 1f, 16f);
        Backdrop(root);

        return new Zones(Zone("Player Half", root, -Hl / 2f), Zone("Enemy Half", root, Hl / 2f));
    }

    static GameObject Part(string name, Transform parent, Mesh mesh, Material material, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A half of the board, tall enough that the ball's middle bounce, which never sinks to the board, still meets it.</summary>
    static Collider Zone(string name, Transform parent, float z)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0f, 0.05f, z);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(Hw * 2f, 0.14f, Hl);
        return box;
    }

    /// <summary>The sports hall's sage wall far behind the far end, darker up high.</summary>
    static void Backdrop(Transform parent)
    {
        var c = new Engine.Art.ArtCanvas(4, 64);
        c.Fill(_ => -1f, p => Color.Lerp(Color.Hex("#CFEBD5"), Color.Hex("#6FB893"), p.Y / 64f));
        var go = new GameObject("Backdrop");
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(0f, 3f, 9f);
        go.transform.localScale = new Vector3(24f, 12f, 1f);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(1f);
        var m = Material.Unlit(Color.white);
        m.mainTexture = c.ToTexture("Ping Pong Backdrop");
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = m;
        r.shadowCastingMode = ShadowCastingMode.Off;
    }
}
