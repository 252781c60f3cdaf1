/*
 * Checks the lathe mesh on its own, with no scene: radii are written ring by ring, and nothing is
 * expected of the mesh until Rebuild has run. The tests then read vertices, normals, bounds and
 * the version number, and one measures memory around repeated rebuilds.
 */
using Vantor.Games.Pottery;

namespace App.Tests.Games.Pottery;

/// <summary>The lathe mesh: reshaping rewrites the same vertices in place, and the drawn wall follows the radii.</summary>
public class LatheMeshTests
{
    static LatheMesh Cylinder(float r)
    {
        var l = new LatheMesh(24, 32, 0.03f);
        for (int k = 0; k < l.rings; k++) l.radii[k] = r;
        l.Rebuild();
        return l;
    }

    [Fact]
    public void Reshaping_keeps_the_vertex_count_and_allocates_nothing()
    {
        var l = Cylinder(0.3f);
        int count = l.mesh.vertexCount;
        int version = l.mesh.version;
        // Read after Cylinder has already rebuilt once, so buffers made at first use are not
        // counted. The counter covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 50; n++)
        {
            for (int k = 0; k < l.rings; k++) l.radii[k] = 0.2f + 0.1f * MathF.Sin(k * 0.3f + n);
            l.Rebuild();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(count, l.mesh.vertexCount);
        Assert.True(l.mesh.version > version);
    }

    [Fact]
    public void The_outer_wall_follows_the_radii_and_faces_outward()
    {
        var l = Cylinder(0.3f);
        l.radii[12] = 0.45f;
        l.Rebuild();
        var v = l.mesh.vertices;
        var nrm = l.mesh.normals;
        // 32 steps around plus one more vertex per ring, so ring 12 starts at vertex 12 * 33 =
        // 396.
        int row = 33;
        var ring12 = v[12 * row];
        Assert.Equal(0.45f, new Vector2(ring12.X, ring12.Z).Length(), 4);
        Assert.Equal(0.3f, new Vector2(v[2 * row].X, v[2 * row].Z).Length(), 4);
        for (int j = 0; j < row; j++)
        {
            // Dropping Y from the position leaves the direction straight out from the axis, so a
            // positive dot product means the normal faces outward.
            var p = v[5 * row + j];
            Assert.True(Vector3.Dot(nrm[5 * row + j], new Vector3(p.X, 0f, p.Z)) > 0f, "outer normals point away from the axis");
        }
        Assert.True(l.mesh.bounds.extents.X >= 0.45f - 1e-4f, "bounds grow with the belly");
    }
}
