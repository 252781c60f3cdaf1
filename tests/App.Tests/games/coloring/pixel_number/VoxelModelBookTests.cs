using Engine.Voxels;
using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The 3D book: enough models, each 8 to 20 cubes a side, few enough colours for the numerals, unique cube ids.</summary>
public sealed class VoxelModelBookTests
{
    public static IEnumerable<object[]> Models => VoxelModelBook.All.Select(m => new object[] { m.id });

    [Fact]
    public void The_book_holds_at_least_twelve_models_with_unique_ids()
    {
        Assert.True(VoxelModelBook.All.Count >= 12);
        Assert.Equal(VoxelModelBook.All.Count, VoxelModelBook.All.Select(m => m.id).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_model_fits_the_rules(string id)
    {
        var m = VoxelModelBook.All.First(x => x.id == id);
        var g = m.grid;
        foreach (int side in new[] { g.sizeX, g.sizeY, g.sizeZ }) Assert.InRange(side, 8, 20);
        var palette = new List<Color>();
        foreach (var c in g.Colours)
            if (!palette.Any(p => ColorExtensionMethod.CompareTwoColor(p, c, 0.05f))) palette.Add(c);
        Assert.InRange(palette.Count, 2, BlockLayout.MaxNumbers);
        var ids = g.Cells.Select(c => VoxelModel.CubeName(c).Replace(" ", "")).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // every number has cubes someone can reach: the outside of the model shows each colour
        var outside = g.Cells.Select((c, i) => (c, i)).Where(t => VoxelRay.FirstOpenSide(g, t.c) >= 0).Select(t => g.Colours[t.i]).ToList();
        Assert.All(palette, p => Assert.Contains(outside, c => ColorExtensionMethod.CompareTwoColor(p, c, 0.05f)));
    }
}
