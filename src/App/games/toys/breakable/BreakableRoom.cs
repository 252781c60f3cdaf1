namespace Vantor.Games.Breakable;

/// <summary>The rooms of the breaking toys: a back wall in a soft gradient, a floor, lights and the camera.</summary>
public static class BreakableRoom
{
    /// <summary>
    /// The camera and the warm daylight both rooms share. The sun casts no shadow map: its hard-edged copies of the
    /// pieces slid across the floor and wall; the rooms lay soft pools of shade under things instead.
    /// </summary>
    public static Stage Open(Vector3 at, Vector3 lookAt, Color background) =>
        Stage.Perspective(background, 50f, near: 0.2f, far: 80f)
            .At(at, lookAt)
            .Trilight(Color.Hex("#EDE6FF") * 0.7f, Color.Hex("#FFE9F0") * 0.55f, Color.Hex("#FFE6D2") * 0.45f)
            .Sun(Color.Hex("#FFF6EC"), 0.95f, new Vector3(48f, 24f, 0f), shadows: LightShadows.None);

    /// <summary>A flat panel whose colour runs from bottom to top; its normal faces the camera (-z) or up.</summary>
    public static GameObject Panel(string name, Vector3 centre, Vector2 size, Color bottom, Color top, bool floor, string tag = "Untagged", float depth = 0.4f)
    {
        var mb = new MeshBuilder();
        var n = floor ? Vector3.UnitY : -Vector3.UnitZ;
        Vector3 P(float x, float y) => floor ? new Vector3(x, 0f, y) : new Vector3(x, y, 0f);
        const int steps = 8;
        for (int i = 0; i <= steps; i++)
        {
            float f = i / (float)steps;
            float y = (f - 0.5f) * size.Y;
            var c = Color.Lerp(bottom, top, f);
            mb.Vertex(P(-size.X / 2f, y), n, new Vector2(0f, f), c);
            mb.Vertex(P(size.X / 2f, y), n, new Vector2(1f, f), c);
        }
        for (int i = 0; i < steps; i++) mb.Quad(i * 2, i * 2 + 1, i * 2 + 3, i * 2 + 2);
        var go = new GameObject(name) { tag = tag };
        go.transform.position = centre;
        go.AddComponent<MeshFilter>().sharedMesh = mb.ToMesh(name);
        go.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(Color.white, 0.15f);
        var box = go.AddComponent<BoxCollider>();
        box.size = floor ? new Vector3(size.X, depth, size.Y) : new Vector3(size.X, size.Y, depth);
        box.center = floor ? new Vector3(0f, -depth / 2f, 0f) : new Vector3(0f, 0f, depth / 2f);
        return go;
    }

    /// <summary>A rounded solid block (table tops, legs, shelves).</summary>
    public static GameObject Block(string name, Vector3 centre, Vector3 size, Color colour, float radius = 0.06f, string tag = "Untagged", bool solid = true)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = centre;
        go.AddComponent<MeshFilter>().sharedMesh = MeshCache.Shared(FormattableString.Invariant($"breakable/block {size} {radius}"), () => RoundedBoxMesh.Create(size, radius));
        go.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(colour, 0.35f);
        if (solid) go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>An invisible collider only rays see (drag plane, throw plane).</summary>
    public static GameObject RayPlane(string name, Vector3 centre, Vector3 size, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    /// <summary>A breakable's body: its whole mesh, a convex collider around it, a rigid body and the shatter kit.</summary>
    public static void Dress(GameObject go, BreakableModel model, bool kinematic, float burst)
    {
        go.AddComponent<MeshFilter>().sharedMesh = model.whole;
        go.AddComponent<MeshRenderer>().sharedMaterial = model.material;
        var hull = go.AddComponent<MeshCollider>();
        hull.SetPoints(model.hull);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 1f;
        rb.isKinematic = kinematic;
        rb.interpolation = RigidbodyInterpolation.Interpolate;
        rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var tool = go.AddComponent<ShatterTool>();
        tool.model = model;
        tool.burst = burst;
    }
}
