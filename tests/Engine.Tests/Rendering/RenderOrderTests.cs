/*
 * Checks the draw order that RenderCollector.Collect produces and which renderers it leaves out.
 * Each test sets up a RenderView from a camera, places named objects in the fresh engine that
 * RenderTestHost prepares, and compares the names returned by Order with the expected sequence.
 * Objects are told apart by name alone, so names within a test must differ.
 */
namespace Engine.Tests.Rendering;

public class RenderOrderTests : RenderTestHost
{
    /// <summary>
    /// The camera stands at z = -10 and looks towards +z, so a larger z means farther away: z = 5
    /// is 15 units off, z = 1 is 11.
    /// </summary>
    static (Camera cam, RenderView view) Camera2D()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.orthographic = true;
        cam.transform.position = new Vector3(0, 0, -10);
        var view = new RenderView();
        view.Setup(cam);
        return (cam, view);
    }

    static SpriteRenderer SpriteAt(string name, Vector3 p, string layer = "Default", int order = 0)
    {
        var tex = new Texture2D(4, 4);
        var sr = new GameObject(name).AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.Create(tex, 4f);
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        sr.transform.position = p;
        return sr;
    }

    static List<string> Order(RenderView view)
    {
        var opaque = new List<DrawItem>();
        var transparent = new List<DrawItem>();
        RenderCollector.Collect(view, opaque, transparent);
        // Opaque items are put before transparent ones here; the order inside each list is left as
        // Collect made it.
        return opaque.Concat(transparent).Select(i => i.renderer.name).ToList();
    }

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_distance()
    {
        var (_, view) = Camera2D();
        SpriteAt("far", new Vector3(0, 0, 5));
        SpriteAt("near", new Vector3(0.2f, 0, 1));
        SpriteAt("front layer", new Vector3(0, 0, 9), "Foreground");
        SpriteAt("high order", new Vector3(0, 0, 8), "Default", 3);
        // Nearest to the camera and with the highest order, yet expected first: the layer outranks
        // both. Likewise "high order" lies behind "near" but is drawn after it, as order outranks
        // distance.
        SpriteAt("background", new Vector3(0, 0, -5), "Background", 50);
        Assert.Equal(new[] { "background", "far", "near", "high order", "front layer" }, Order(view));
    }

    [Fact]
    public void A_sorting_group_keeps_its_parts_together()
    {
        var (_, view) = Camera2D();
        var group = new GameObject("Group").AddComponent<SortingGroup>();
        group.sortingOrder = 5;
        var a = SpriteAt("part b", new Vector3(0, 0, 0), "Default", 2);
        var b = SpriteAt("part a", new Vector3(0, 0, 0), "Default", 1);
        a.transform.SetParent(group.transform);
        b.transform.SetParent(group.transform);
        // The parts were attached after the group was enabled; switching it off and on enables it
        // again with both already below it.
        group.enabled = false;
        group.enabled = true;
        // Order 3 lies between the group's 5 and the parts' own 2 and 1. Compared one by one, the
        // parts would come before this sprite; as a group they come after it.
        SpriteAt("between", new Vector3(0, 0, 0), "Default", 3);
        Assert.Equal(new[] { "between", "part a", "part b" }, Order(view));
    }

    [Fact]
    public void Solid_things_come_first_and_blended_meshes_back_to_front()
    {
        var view = View();
        GameObject Make(string n, float z, MaterialRenderMode mode)
        {
            var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
            go.name = n;
            go.transform.position = new Vector3(0, 0, z);
            // Each cube gets its own material, so setting one render mode leaves the others alone.
            go.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.standard) { renderMode = mode };
            return go;
        }
        Make("glass near", 1f, MaterialRenderMode.Transparent);
        // Its depth is between the two glass cubes, so sorting by distance alone would put it in
        // the middle instead of first.
        Make("solid", 3f, MaterialRenderMode.Opaque);
        Make("glass far", 6f, MaterialRenderMode.Transparent);
        Assert.Equal(new[] { "solid", "glass far", "glass near" }, Order(view));
    }

    [Fact]
    public void Cameras_skip_layers_they_do_not_see_and_things_outside_the_view()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        // Clears bit 8 and keeps the rest, so just layer 8 is unseen.
        cam.cullingMask = ~(1 << 8);
        var view = new RenderView();
        view.Setup(cam);
        var seen = GameObject.CreatePrimitive(PrimitiveType.Sphere); seen.name = "seen";
        // Stands at the origin like "seen", so the layer is the only reason to drop it.
        var hidden = GameObject.CreatePrimitive(PrimitiveType.Sphere); hidden.name = "hidden layer"; hidden.layer = 8;
        var behind = GameObject.CreatePrimitive(PrimitiveType.Sphere); behind.name = "behind"; behind.transform.position = new Vector3(0, 0, -20);
        var off = GameObject.CreatePrimitive(PrimitiveType.Sphere); off.name = "disabled"; off.GetComponent<MeshRenderer>()!.enabled = false;
        Assert.Equal(new[] { "seen" }, Order(view));
    }
}
