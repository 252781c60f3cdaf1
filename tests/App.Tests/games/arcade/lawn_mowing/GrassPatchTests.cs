/*
 * Builds grass patches and an area directly from components, without opening the lawn game, and
 * steps frames to let them set themselves up. A patch gets its sphere colliders, a material of its
 * own and a mask texture; GrassSpawn.Touch then paints that mask through the sphere it is given.
 * An area lays out copies of a template patch and raises their height from zero over the following
 * frames.
 */
using Vantor.CutGrass2;

namespace App.Tests.Games.LawnMowing;

/// <summary>The mask grass patches: set-up once, the brush's pixel, the grid of an area and its grow-in.</summary>
public sealed class GrassPatchTests : AppTest
{
    [Fact]
    public void A_patch_that_already_has_its_colliders_is_not_set_up_again()
    {
        var go = new GameObject("Patch");
        // The object stays inactive while it is filled in, so the unit finds a collider already in
        // its list when it wakes. On an active object it could wake before the list was filled.
        go.SetActive(false);
        var unit = go.AddComponent<GrassUnit>();
        var saved = go.AddComponent<SphereCollider>();
        unit.SphereColliders.Add(saved);
        var material = Material.Lit(Color.white);
        unit.Material = material;
        go.SetActive(true);
        Step();
        Assert.Single(go.GetComponents<SphereCollider>());
        Assert.Same(material, unit.Material);
        // No mask means that the whole set-up was skipped, not just the making of colliders.
        Assert.Null(unit.MaskTex);

        var fresh = new GameObject("Fresh").AddComponent<GrassUnit>();
        fresh.Material = material;
        Step();
        Assert.Equal(100, fresh.GetComponents<SphereCollider>().Length);
        // The unit works on a material of its own, so the mask set on it does not reach other
        // users of the shared one.
        Assert.NotSame(material, fresh.Material);
        Assert.Same(fresh.MaskTex, fresh.Material!.GetTexture(GrassMask.Property));
        Assert.True(fresh.HasGrassLeft());
        var last = fresh.SphereColliders[^1];
        // 100 spheres make 10 by 10, one unit apart from 0.15, so the last has index 9 both ways
        // and stands at 9.15.
        Assert.Equal(new Vector3(0.15f + 9f, 0.5f, 0.15f + 9f), last.center);
    }

    [Fact]
    public void The_brush_on_the_sphere_at_9_8_0_5_0_3_blackens_mask_pixel_7_0_and_switches_that_sphere_off()
    {
        var patch = new GameObject("Mask Patch").AddComponent<CreateMaskGrass>();
        Step();
        Assert.Equal(400, patch.SphereColliders.Count);
        // This sphere is extra to the 400 and sits on the patch's own object, which ties the touch
        // to this patch's mask.
        var sphere = patch.gameObject.AddComponent<SphereCollider>();
        sphere.center = new Vector3(9.8f, 0.5f, 0.3f);
        GrassSpawn.Touch(sphere);
        var mask = patch.MaskTex!;
        Assert.Equal(new Color(0f, 0f, 0f, 1f), mask.GetPixel(7, 0));
        // The neighbours to the left and above stay white, so the brush did not spill over to
        // them.
        Assert.Equal(Color.white, mask.GetPixel(6, 0));
        Assert.Equal(Color.white, mask.GetPixel(7, 1));
        Assert.False(sphere.enabled);
        // a second touch of the same sphere changes nothing
        mask.SetPixel(7, 0, Color.white);
        GrassSpawn.Touch(sphere);
        Assert.Equal(Color.white, mask.GetPixel(7, 0));
    }

    [Fact]
    public void An_area_of_3_by_2_lays_six_patches_named_in_order_x_outer_z_inner_and_grows_them_in()
    {
        var template = Prefab.Create("Patch Template", go => go.AddComponent<GrassUnit>());
        var area = new GameObject("Area").AddComponent<GrassArea>();
        area.grass = template;
        area.size = new Vector2(3, 2);
        area.patchSize = new Vector2(1, 1);
        area.heightScale = 1.5f;
        area.SpawnGrass();
        Assert.Equal(new[] { "0", "1", "2", "3", "4", "5" }, area.listGrass.Select(g => g.name));
        var at = area.listGrass.Select(g => g.transform.position).ToArray();
        Assert.Equal(new Vector3(0, 0, 0), at[0]);
        // With two patches along z, the index is x * 2 + z: (0, 1) is patch 1, (1, 0) is patch 2
        // and (2, 1) is patch 5.
        Assert.Equal(new Vector3(0, 0, 1), at[1]);
        Assert.Equal(new Vector3(1, 0, 0), at[2]);
        Assert.Equal(new Vector3(2, 0, 1), at[5]);
        Assert.True(area.isGrowing);
        // No frame has run since SpawnGrass, so the patches must be flat from the start and not
        // flash up at full height first.
        Assert.All(area.listGrass, g => Assert.Equal(0f, g.transform.localScale.Y));
        Step(60);
        Assert.False(area.isGrowing);
        Assert.All(area.listGrass, g => Assert.Equal(1.5f, g.transform.localScale.Y, 3));
        // Six patches of 100 spheres each.
        Assert.Equal(600, area.TotalGrassCount());
        Assert.False(area.isNoGrassActive());
        // a replay restarts the kept sequence
        area.RegrowGrass();
        // Growing is set within the call itself, before any frame is stepped.
        Assert.True(area.isGrowing);
        Step(60);
        Assert.False(area.isGrowing);
        Assert.Equal(6, area.RemainingGrass().Length);
    }
}
