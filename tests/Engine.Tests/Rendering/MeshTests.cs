/*
 * Checks mesh data from several sides: the built-in shapes, recalculated normals, bounds and
 * sub-mesh edits, and blend shapes. The shape tests run by name: Shapes lists the names, Make
 * builds the mesh and Outward gives the direction its normals must agree with. Winding is tested
 * twice, once against the normals in space and once on screen through a camera. The blend shape
 * tests set a weight on a skinned renderer, bake into an empty mesh and compare positions.
 */
namespace Engine.Tests.Rendering;

public class MeshTests : RenderTestHost
{
    /// <summary>
    /// These names are matched as text by Make and Outward. A name without its own arm in Make
    /// becomes the sharp box, as "sharp rounded" does, so a new shape needs an arm there, and one
    /// in Outward if its normals do not point away from the origin.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "sphere", "cube", "cylinder", "capsule", "plane", "quad", "torus", "rounded", "rounded faces", "sharp rounded" };

    static Mesh Make(string name) => name switch
    {
        "sphere" => PrimitiveMeshes.Sphere(),
        "cube" => PrimitiveMeshes.Cube(),
        "cylinder" => PrimitiveMeshes.Cylinder(),
        "capsule" => PrimitiveMeshes.Capsule(),
        "plane" => PrimitiveMeshes.Plane(),
        "quad" => PrimitiveMeshes.Quad(),
        "torus" => PrimitiveMeshes.Torus(),
        "rounded" => RoundedBoxMesh.Create(new Vector3(1f, 0.6f, 2f), 0.2f),
        "rounded faces" => RoundedBoxMesh.Create(1f, 0.25f, 3, subMeshPerFace: true),
        _ => RoundedBoxMesh.Create(1f, 0f),
    };

    /// <summary>Which way is "out" at a vertex of each shape.</summary>
    static Vector3 Outward(string name, Vector3 p, Vector3 n) => name switch
    {
        "plane" => Vector3.UnitY,
        "quad" => -Vector3.UnitZ,
        "torus" => p - Vector3.Normalize(new Vector3(p.X, 0, p.Z)) * 0.5f,
        "cylinder" => MathF.Abs(n.Y) > 0.5f ? new Vector3(0, p.Y, 0) : new Vector3(p.X, 0, p.Z),
        "capsule" => p - new Vector3(0, Math.Clamp(p.Y, -0.5f, 0.5f), 0),
        _ => p,
    };

    [Theory, MemberData(nameof(Shapes))]
    public void Primitives_face_outwards_with_clockwise_fronts(string shape)
    {
        var m = Make(shape);
        var v = m.vertices; var n = m.normals;
        Assert.Equal(v.Length, n.Length);
        Assert.Equal(v.Length, m.uv.Length);
        // The dot product only has to be positive, so Outward may be rough and of any length. For
        // the torus it is the offset from the nearest point on a ring of radius 0.5, because the
        // inner side faces the origin.
        for (int i = 0; i < v.Length; i++)
            Assert.True(Vector3.Dot(n[i], Outward(shape, v[i], n[i])) > 0f, $"{shape}: normal {n[i]} at {v[i]} points in");
        int tris = 0;
        for (int s = 0; s < m.subMeshCount; s++)
        {
            var t = m.GetTriangles(s);
            for (int i = 0; i < t.Length; i += 3)
            {
                // The cross product follows the order of the corners, so swapping two of them
                // flips its sign. It is compared with the sum of the corner normals because on
                // curved shapes a single one can differ from the flat face.
                var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
                Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{shape}: triangle {i / 3} is wound the wrong way");
                tris++;
            }
        }
        // Guards against an empty mesh, for which the loops above would pass without checking
        // anything.
        Assert.True(tris > 0);
    }

    [Fact]
    public void A_quad_facing_the_camera_is_clockwise_on_screen()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        // The quad's normals point along -Z, so a camera at z = -5 sees its front.
        cam.transform.position = new Vector3(0, 0, -5);
        var m = PrimitiveMeshes.Quad();
        var v = m.vertices; var t = m.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = cam.WorldToScreenPoint(v[t[i]]); var b = cam.WorldToScreenPoint(v[t[i + 1]]); var c = cam.WorldToScreenPoint(v[t[i + 2]]);
            // This is twice the signed area, negative for clockwise corners when y runs up. For
            // (0,0), (0,1), (1,0) it gives 0 * 0 - 1 * 1 = -1.
            float signedArea = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            Assert.True(signedArea < 0f, "front faces must run clockwise on a y-up screen");
        }
    }

    [Fact]
    public void A_face_per_sub_mesh_gives_six_sub_meshes()
    {
        var m = RoundedBoxMesh.Create(1f, 0.2f, 2, subMeshPerFace: true);
        Assert.Equal(6, m.subMeshCount);
        // Sub-mesh 2 is the top face, so the vertices it uses must lie above the centre. The order
        // of faces matters to callers that give each face a material.
        var up = m.GetTriangles(2);
        Assert.All(up, i => Assert.True(m.vertices[i].Y > 0f));
    }

    [Fact]
    public void Recalculated_normals_match_the_faces()
    {
        var m = PrimitiveMeshes.Cube();
        var expected = m.normals;
        // Wipes the normals to zero first, so that a RecalculateNormals that did nothing would be
        // caught.
        m.normals = new Vector3[m.vertexCount];
        m.RecalculateNormals();
        var got = m.normals;
        for (int i = 0; i < got.Length; i++) Assert.True(Vector3.Distance(expected[i], got[i]) < 1e-4f);

        // a tent of two triangles sharing an edge: the shared vertices get the average
        var tent = new Mesh();
        // Vertices 1 and 2 form the ridge. Vertex 1 touches one left triangle (0, 2, 1) and two
        // right ones (1, 2, 5 and 1, 5, 4), so it leans to +X; vertex 2 touches two left and one
        // right and leans to -X.
        tent.vertices = new[] { new Vector3(-1, 0, 0), new Vector3(0, 1, 0), new Vector3(0, 1, 1), new Vector3(-1, 0, 1), new Vector3(1, 0, 0), new Vector3(1, 0, 1) };
        tent.triangles = new[] { 0, 2, 1, 0, 3, 2, 1, 2, 5, 1, 5, 4 };
        tent.RecalculateNormals();
        var tn = tent.normals;
        // each ridge vertex leans towards the side with more (area of) triangles on it; together they point straight up
        Assert.True(tn[1].X > 0f && tn[2].X < 0f);
        Assert.True(Vector3.Distance(Vector3.Normalize(tn[1] + tn[2]), Vector3.UnitY) < 1e-4f, $"ridge normals {tn[1]} {tn[2]}");
        Assert.True(tn[0].X < 0f && tn[0].Y > 0f);
        Assert.True(tn[4].X > 0f && tn[4].Y > 0f);
    }

    [Fact]
    public void Bounds_and_sub_meshes_follow_the_data()
    {
        var m = new Mesh();
        m.vertices = new[] { new Vector3(-1, 0, 0), new Vector3(2, 0, 0), new Vector3(0, 3, 1), new Vector3(0, 0, -1) };
        // The count is raised before the triangles are set, so that sub-mesh 1 exists when it is
        // filled.
        m.subMeshCount = 2;
        m.SetTriangles(new[] { 0, 2, 1 }, 0);
        m.SetTriangles(new[] { 0, 3, 2 }, 1);
        Assert.Equal(new Vector3(-1, 0, -1), m.bounds.min);
        Assert.Equal(new Vector3(2, 3, 1), m.bounds.max);
        Assert.Equal(new[] { 0, 2, 1, 0, 3, 2 }, m.triangles);

        int version = m.version;
        // Index 9 is beyond the four vertices. The whole array is refused without an exception:
        // the old triangles stay and the version does not move.
        m.SetTriangles(new[] { 0, 1, 9 }, 1);
        Assert.Equal(new[] { 0, 3, 2 }, m.GetTriangles(1));
        Assert.Equal(version, m.version);

        m.Clear();
        Assert.Equal(0, m.vertexCount);
        Assert.Empty(m.triangles);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 0.5f)]
    [InlineData(100f, 1f)]
    public void Blend_shape_deltas_apply_in_proportion_to_their_weight(float weight, float fraction)
    {
        var go = new GameObject("Face");
        var smr = go.AddComponent<SkinnedMeshRenderer>();
        var m = PrimitiveMeshes.Quad();
        // The delta depends on the vertex position, so mixing up vertices would show. At weight 50
        // a vertex at (0.5, 0.5, 0) has the delta (0.5, 0.5, -0.5) and bakes to (0.75, 0.75,
        // -0.25).
        var delta = m.vertices.Select(p => new Vector3(0, 0, -0.5f) + p).ToArray();
        m.AddBlendShapeFrame("Puff", 100f, delta, null);
        smr.sharedMesh = m;
        Assert.Equal(1, m.blendShapeCount);
        Assert.Equal(0, m.GetBlendShapeIndex("Puff"));
        Assert.Equal(-1, m.GetBlendShapeIndex("Missing"));

        smr.SetBlendShapeWeight(0, weight);
        Assert.Equal(weight, smr.GetBlendShapeWeight(0));
        var baked = new Mesh();
        smr.BakeMesh(baked);
        var bv = baked.vertices; var v = m.vertices;
        for (int i = 0; i < v.Length; i++) Assert.True(Vector3.Distance(v[i] + delta[i] * fraction, bv[i]) < 1e-5f);
        Assert.Equal(m.triangles, baked.triangles);
    }

    [Fact]
    public void Several_frames_of_a_shape_blend_between_their_weights()
    {
        var m = new Mesh { vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, triangles = new[] { 0, 2, 1 } };
        m.AddBlendShapeFrame("Grow", 50f, new[] { new Vector3(1, 0, 0), Vector3.Zero, Vector3.Zero }, null);
        m.AddBlendShapeFrame("Grow", 100f, new[] { new Vector3(1, 2, 0), Vector3.Zero, Vector3.Zero }, null);
        // Frames must come in rising weight. 80 after 100 is dropped, so the count stays 2 and the
        // (9, 9, 9) delta does not appear in the results.
        m.AddBlendShapeFrame("Grow", 80f, new[] { new Vector3(9, 9, 9), Vector3.Zero, Vector3.Zero }, null);
        Assert.Equal(2, m.GetBlendShapeFrameCount(0));
        var smr = new GameObject("S").AddComponent<SkinnedMeshRenderer>();
        smr.sharedMesh = m;
        var baked = new Mesh();
        // Below the first frame the delta grows from zero, so 25 gives half of (1, 0). Between
        // frames it blends the neighbours: 75 lies midway from (1, 0) to (1, 2) and gives (1, 1).
        foreach (var (w, x, y) in new[] { (25f, 0.5f, 0f), (50f, 1f, 0f), (75f, 1f, 1f), (100f, 1f, 2f) })
        {
            smr.SetBlendShapeWeight(0, w);
            smr.BakeMesh(baked);
            Assert.Equal(new Vector3(x, y, 0), baked.vertices[0]);
        }
    }
}
