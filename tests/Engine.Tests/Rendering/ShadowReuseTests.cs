namespace Engine.Tests.Rendering;

/// <summary>The window keeps the last shadow map while nothing that casts a shadow moved, and draws it again when anything did.</summary>
public class ShadowReuseTests : RenderTestHost
{
    static readonly Matrix4x4 LightA = Matrix4x4.CreateScale(0.5f), LightB = Matrix4x4.CreateScale(0.25f);

    static MeshRenderer Caster(Vector3 at)
    {
        var go = new GameObject("caster");
        go.transform.position = at;
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
        return go.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void A_still_scene_reuses_the_map_and_any_change_redraws_it()
    {
        ShadowCasters.Forget();
        var a = Caster(Vector3.Zero);
        var b = Caster(Vector3.One);
        var list = new List<MeshRenderer> { a, b };
        Assert.False(ShadowCasters.Unchanged(list, LightA));   // first sight: draw
        Assert.True(ShadowCasters.Unchanged(list, LightA));    // nothing moved

        b.transform.position = new Vector3(2, 1, 1);
        Assert.False(ShadowCasters.Unchanged(list, LightA));
        Assert.True(ShadowCasters.Unchanged(list, LightA));

        Assert.False(ShadowCasters.Unchanged(list, LightB));   // the light turned

        a.GetComponent<MeshFilter>()!.sharedMesh!.vertices = PrimitiveMeshes.Sphere().vertices;
        Assert.False(ShadowCasters.Unchanged(list, LightB));   // a caster's mesh changed shape

        list.RemoveAt(1);
        Assert.False(ShadowCasters.Unchanged(list, LightB));   // one caster fewer
        list.Add(Caster(Vector3.UnitX));
        Assert.False(ShadowCasters.Unchanged(list, LightB));   // another in its place

        ShadowCasters.Forget();
        Assert.False(ShadowCasters.Unchanged(list, LightB));   // a remade map starts empty
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Software_rasterisers_are_told_from_graphics_chips(string renderer, bool software)
        => Assert.Equal(software, RenderQuality.IsSoftwareRenderer(renderer));
}
