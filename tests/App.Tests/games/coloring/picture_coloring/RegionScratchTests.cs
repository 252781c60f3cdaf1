using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>Pictures drawn one after another on lent grids: each the same as drawn alone, the later ones making no new grids.</summary>
public sealed class RegionScratchTests
{
    static readonly string[] s_order = { "mandala", "flower_bouquet", "mandala", "owl" };

    static AuthoredPicture Draw(string id) => RegionBuilder.Build(id, PictureBook.All.First(p => p.id == id).draw());

    [Fact]
    public void Pictures_drawn_after_others_on_lent_grids_match_the_same_pictures_drawn_alone()
    {
        using var scratch = RegionScratch.Lend();
        foreach (var id in s_order)
        {
            var drawn = Draw(id);
            var alone = PictureBookTests.Built(id);
            Assert.Equal(PictureColoringUtils.ToBytes(alone.file), PictureColoringUtils.ToBytes(drawn.file));
            Assert.Equal(alone.atlases.Count, drawn.atlases.Count);
            for (int i = 0; i < alone.atlases.Count; i++)
            {
                Assert.Equal((alone.atlases[i].width, alone.atlases[i].height), (drawn.atlases[i].width, drawn.atlases[i].height));
                Assert.True(alone.atlases[i].pixels.AsSpan().SequenceEqual(drawn.atlases[i].pixels), $"{id}: atlas {i} differs from the picture drawn alone");
            }
        }
    }

    [Fact]
    public void A_picture_drawn_again_on_the_same_grids_makes_none_and_the_grids_go_with_the_run()
    {
        var scratch = RegionScratch.Lend();
        try
        {
            Draw("mandala");
            int afterFirst = scratch.made;
            Assert.True(afterFirst >= 4, "the labels, marks, depths and atlases are lent");
            Draw("mandala");
            Draw("flower_bouquet");
            Assert.Equal(afterFirst, scratch.made);
        }
        finally { scratch.Dispose(); }
        Assert.Null(RegionScratch.Lent);
        // with none lent, a drawing owns its grids: two drawings share no atlas
        Assert.NotSame(Draw("owl").atlases[0].pixels, Draw("owl").atlases[0].pixels);
    }
}
