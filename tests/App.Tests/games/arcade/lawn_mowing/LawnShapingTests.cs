using Vantor.CutGrass2;

namespace App.Tests.Games.LawnMowing;

/// <summary>
/// A garden's lawn is shaped and its trigger index built on workers while its template is still being put together,
/// and its copy takes them over: the lawn the player sees is the one a growth on the spot gives, and a copy whose grid changed since
/// grows its own.
/// </summary>
public sealed class LawnShapingTests : AppTest
{
    static readonly LawnHole[] Holes = { LawnHole.Box(0.5f, 0.5f, 1.2f, 1.4f), LawnHole.Ellipse(1.5f, 2.2f, 0.3f, 0.4f) };

    static GrassMeshGenerate Authored(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var lawn = go.AddComponent<GrassMeshGenerate>();
        lawn.sourceMesh = LawnMeshes.Blade();
        lawn.meshFilter = go.AddComponent<MeshFilter>();
        lawn.x = 20;
        lawn.y = 30;
        lawn.holes = Holes;
        lawn.GenerateGrassColliders();
        return lawn;
    }

    static GrassMeshGenerate ShapedAhead(int seed)
    {
        Random.InitState(seed);
        var template = Authored("Template");
        template.ShapeAhead();
        return template;
    }

    static GrassMeshGenerate CopyOf(GrassMeshGenerate template)
    {
        var copy = EngineObject.Instantiate(template.gameObject).GetComponent<GrassMeshGenerate>()!;
        copy.AdoptShaping(template);
        return copy;
    }

    static int GrowingPoints(GrassMeshGenerate lawn)
    {
        int n = 0;
        for (int i = 0; i < lawn.y; i++)
            for (int j = 0; j < lawn.x; j++)
                if (lawn.Grows(i, j)) n++;
        return n;
    }

    [Fact]
    public void A_copy_grown_from_blades_its_template_shaped_ahead_is_the_lawn_grown_on_the_spot()
    {
        var template = ShapedAhead(11);
        var copy = CopyOf(template);
        copy.GenerateGrassMesh();
        float after = Random.value;

        Random.InitState(11);
        var plain = Authored("Plain");
        plain.GenerateGrassMesh();

        var a = copy.meshFilter!.sharedMesh!;
        var b = plain.meshFilter!.sharedMesh!;
        Assert.Equal(GrowingPoints(plain) * 3, b.vertexCount);
        Assert.Equal(b.vertices, a.vertices);
        Assert.Equal(b.normals, a.normals);
        Assert.Equal(b.uv, a.uv);
        Assert.Equal(b.colors, a.colors);
        Assert.Equal(b.GetIndices(0), a.GetIndices(0));
        Assert.Equal(plain.curVertices, copy.curVertices);
        // the same draws in the same order: what comes after the lawn is not shifted either
        Assert.Equal(Random.value, after);

        // its trigger index, built ahead too, holds the capsules the copy has, each blade's under the id it maps
        var grid = copy.triggers;
        Assert.Equal(plain.triggers.count, grid.count);
        Assert.Equal(grid.count, grid.enabledCount);
        for (int k = 0; k < grid.count; k++)
        {
            Assert.Equal(plain.triggers.BoundsAt(k), grid.BoundsAt(k));
            Assert.Equal(k, grid.IndexOf(copy.grassCol[k]));
        }
        Assert.Empty(copy.grassCol.Intersect(plain.grassCol));

        // the copy's capsules are its own, equal to the template's
        Assert.NotSame(template.capsules, copy.capsules);
        Assert.Equal(template.BladeCount, copy.BladeCount);
        for (int k = 0; k < copy.BladeCount; k++) Assert.Equal(template.capsules[k], copy.capsules[k]);
        Assert.Equal(plain.capsules[7], copy.capsules[7]);
    }

    [Theory]
    [InlineData(10, 30)]
    [InlineData(20, 12)]
    public void A_copy_whose_grid_changed_since_grows_its_own_lawn(int x, int y)
    {
        var copy = CopyOf(ShapedAhead(5));
        copy.x = x;
        copy.y = y;
        copy.GenerateGrassMesh();
        Assert.Equal(GrowingPoints(copy) * 3, copy.meshFilter!.sharedMesh!.vertexCount);
        Assert.Equal(copy.curVertices.Length, copy.meshFilter.sharedMesh.vertexCount);
    }

    [Fact]
    public void Blades_shaped_ahead_are_taken_over_once_and_a_second_copy_grows_its_own()
    {
        var template = ShapedAhead(3);
        var first = CopyOf(template);
        var second = CopyOf(template);
        second.GenerateGrassMesh();
        first.GenerateGrassMesh();
        // the second copy shaped its lawn from later draws than the ones the template's shaping had
        Assert.NotEqual(first.curVertices, second.curVertices);
        Assert.Equal(first.curVertices.Length, second.curVertices.Length);
    }
}
