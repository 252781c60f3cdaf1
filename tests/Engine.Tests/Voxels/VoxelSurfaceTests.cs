/*
 * Checks the mesh VoxelSurface builds from a grid: which faces exist, how they wind, and which
 * vertex colours a change touches. Block gives each test its own solid surface of one colour, so
 * background, numeral and reveal changes stay within that test. Reveals are driven by calling Tick
 * by hand, with no engine host running.
 */
using Engine.Voxels;

namespace Engine.Tests.Voxels;

/// <summary>The merged mesh: open faces only, in-place writes per cube, the reveal blend.</summary>
public sealed class VoxelSurfaceTests
{
    static readonly VoxelFaceAtlas Atlas = new(18, 6, 16);

    static VoxelSurface Block(int n)
    {
        var g = new VoxelGrid(n, n, n);
        for (int z = 0; z < n; z++) for (int y = 0; y < n; y++) for (int x = 0; x < n; x++) g.Set(x, y, z, new Color(0.2f, 0.6f, 0.3f));
        return new VoxelSurface(g, 0.1f, Atlas);
    }

    [Fact]
    public void Only_faces_against_empty_cells_are_made()
    {
        var s = Block(3);
        // Six sides of nine faces with four vertices each give 216; two triangles a face give 324
        // indices.
        Assert.Equal(6 * 9 * 4, s.mesh.vertexCount);
        Assert.Equal(3, s.FaceCount(0));
        Assert.Equal(0, s.FaceCount(s.grid.IndexAt(1, 1, 1)));
        Assert.Equal(6 * 9 * 6, s.mesh.triangles.Length);
    }

    [Fact]
    public void Faces_wind_outwards()
    {
        var s = Block(2);
        var v = s.mesh.vertices; var n = s.mesh.normals; var t = s.mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges points to the side the triangle winds towards, and a
            // triangle without area gives zero and fails too.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(face, n[t[i]]) > 0f);
        }
    }

    [Fact]
    public void A_change_rewrites_that_cube_only_and_a_background_never_shows_on_a_revealed_cube()
    {
        var s = Block(3);
        int cube = s.grid.IndexAt(0, 0, 0), other = s.grid.IndexAt(2, 2, 2);
        var before = s.mesh.colors;
        // Set to zero here so that only the background change below is counted.
        s.writes = 0;
        s.SetBackground(cube, Color.red);
        Assert.Equal(1, s.writes);
        var after = s.mesh.colors;
        for (int i = 0; i < after.Length; i++)
        {
            // A cube's vertices lie in one run, four for each open face: the corner cube has three
            // faces, so twelve vertices from FirstVertex on.
            bool mine = i >= s.FirstVertex(cube) && i < s.FirstVertex(cube) + s.FaceCount(cube) * 4;
            if (!mine) Assert.Equal(before[i], after[i]);
            else Assert.Equal(Color.red, after[i]);
        }
        s.SetReveal(other, 1f);
        var shown = s.ShownColour(other);
        s.SetBackground(other, Color.blue);
        Assert.Equal(shown, s.ShownColour(other));
        Assert.Equal(Atlas.BlankCell, s.ShownCell(other));
    }

    [Fact]
    public void A_reveal_blends_over_its_time_and_then_stops()
    {
        var s = Block(2);
        s.SetNumeral(0, 4);
        s.SetBackground(0, Color.gray);
        Assert.Equal(Atlas.Cell(4, 0f), s.ShownCell(0));
        s.Reveal(0, 0.5f);
        // 0.25 of 0.5 seconds is half-way. The next tick would bring 0.55 seconds, so the reveal
        // is held at 1 and Tick returns false as nothing is left to blend.
        Assert.True(s.Tick(0.25f));
        Assert.Equal(0.5f, s.RevealOf(0), 3);
        Assert.NotEqual(Atlas.BlankCell, s.ShownCell(0));
        Assert.False(s.Tick(0.3f));
        Assert.Equal(1f, s.RevealOf(0));
        Assert.Equal(Atlas.BlankCell, s.ShownCell(0));
        Assert.Equal(new Color(0.2f, 0.6f, 0.3f), s.ShownColour(0));
    }

    [Fact]
    public void Faces_towards_a_sealed_hidden_cube_are_left_out_but_not_towards_an_open_hollow()
    {
        var full = new VoxelGrid(3, 3, 3);
        for (int z = 0; z < 3; z++) for (int y = 0; y < 3; y++) for (int x = 0; x < 3; x++) full.Set(x, y, z, Color.white);
        var shell = full.Keep(i => full.Cells[i] != new VoxelCell(1, 1, 1));
        // With the full grid given, the missing centre counts as covered and the 54 outer faces
        // remain, 216 vertices. Without it the hollow adds six faces, 240 in all.
        Assert.Equal(6 * 9 * 4, new VoxelSurface(shell, 0.1f, Atlas, full).mesh.vertexCount);
        // without the solid the six faces round the gap are made too
        Assert.Equal((6 * 9 + 6) * 4, new VoxelSurface(shell, 0.1f, Atlas).mesh.vertexCount);
    }
}
