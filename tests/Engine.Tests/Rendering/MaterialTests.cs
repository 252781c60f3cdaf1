/*
 * Checks how renderers, materials and property blocks divide ownership of colour and other shader
 * values. Ball puts a given material on a new sphere, and the tests then read or write through
 * material, sharedMaterial or a block to see who else notices. The remaining tests work on bare
 * materials: named properties against their shortcuts, copying, and the defaults a shader name
 * brings. Because reading material has a side effect, the order of reads in these tests matters.
 */
namespace Engine.Tests.Rendering;

public class MaterialTests : RenderTestHost
{
    static MeshRenderer Ball(Material shared)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        var r = go.GetComponent<MeshRenderer>()!;
        r.sharedMaterial = shared;
        return r;
    }

    [Fact]
    public void The_material_of_a_renderer_is_its_own_copy_made_once()
    {
        var shared = Material.Lit(Color.red);
        var a = Ball(shared);
        var b = Ball(shared);

        // The first read of material makes the copy and also puts it in the renderer's
        // sharedMaterial slot, which is why both getters return the same object afterwards.
        var own = a.material;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        own.color = Color.blue;
        Assert.Equal(Color.red, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal(Color.red, b.sharedMaterial!.color);

        // b.material has not been read, so b still holds the common material and this write
        // reaches it. The renderer a has left it and stays blue.
        b.sharedMaterial!.color = Color.green;
        Assert.Equal(Color.green, shared.color);
        Assert.Equal(Color.blue, a.material.color);
    }

    [Fact]
    public void A_clone_does_not_share_its_originals_own_material()
    {
        var a = Ball(Material.Lit(Color.white));
        // Gives a its own copy before cloning; otherwise the clone would merely inherit the common
        // material and the case would not arise.
        a.material.color = Color.yellow;
        var clone = EngineObject.Instantiate(a.gameObject).GetComponent<MeshRenderer>()!;
        clone.material.color = Color.cyan;
        Assert.Equal(Color.yellow, a.material.color);
        Assert.Equal(Color.cyan, clone.material.color);
    }

    [Fact]
    public void Named_colour_and_texture_are_the_main_colour_and_picture()
    {
        var m = new Material(Shader.Find("Standard"));
        var tex = new Texture2D(2, 2);
        m.SetColor("_Color", Color.magenta);
        Assert.Equal(Color.magenta, m.color);
        m.color = Color.cyan;
        Assert.Equal(Color.cyan, m.GetColor("_Color"));
        m.SetTexture("_MainTex", tex);
        Assert.Same(tex, m.mainTexture);
        Assert.True(m.HasProperty("_Color") && m.HasProperty("_MainTex") && m.HasProperty("_Glossiness"));
        Assert.False(m.HasProperty("_Wobble"));
        // Setting a value under a name the shader lacks adds it, so HasProperty turns from false
        // to true.
        m.SetFloat("_Wobble", 2f);
        Assert.True(m.HasProperty("_Wobble"));
        Assert.Equal(2f, m.GetFloat("_Wobble"));
        m.SetVector("_Offset", new Vector4(1, 2, 3, 4));
        Assert.Equal(new Vector4(1, 2, 3, 4), m.GetVector("_Offset"));

        var copy = new Material(m);
        Assert.Equal(2f, copy.GetFloat("_Wobble"));
        copy.SetFloat("_Wobble", 5f);
        Assert.Equal(2f, m.GetFloat("_Wobble"));
    }

    [Theory]
    [InlineData("Standard", true, MaterialRenderMode.Opaque, 2000)]
    [InlineData("Unlit/Color", false, MaterialRenderMode.Opaque, 2000)]
    [InlineData("Sprites/Default", false, MaterialRenderMode.Transparent, 3000)]
    [InlineData("Particles/Additive", false, MaterialRenderMode.Additive, 3000)]
    [InlineData("No Such Shader", true, MaterialRenderMode.Opaque, 2000)]
    public void Shaders_set_lighting_blending_and_queue(string shader, bool lit, MaterialRenderMode mode, int queue)
    {
        var m = new Material(Shader.Find(shader));
        Assert.Equal(lit, m.lit);
        Assert.Equal(mode, m.renderMode);
        Assert.Equal(queue, m.renderQueue);
        // The queue from the shader is a default: an explicit value such as 2600 replaces it.
        m.renderQueue = 2600;
        Assert.Equal(2600, m.renderQueue);
    }

    [Fact]
    public void A_property_block_overrides_one_renderer_without_touching_the_material()
    {
        var shared = Material.Lit(Color.white);
        var r = Ball(shared);
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.red);
        r.SetPropertyBlock(block);
        // The block is changed after it was handed over. Reading back red shows the renderer keeps
        // the values from the moment of the call, so a block can be reused for the next renderer.
        block.SetColor("_Color", Color.blue);
        var read = new MaterialPropertyBlock();
        r.GetPropertyBlock(read);
        Assert.Equal(Color.red, read.GetColor("_Color"));
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, r.sharedMaterial);
        r.SetPropertyBlock(null);
        Assert.False(r.HasPropertyBlock());
    }
}
