/*
 * Opens the scene as a new player and waits twice, first for the strip's entries and then for the
 * queue of delayed pictures to empty. Each model's colour and grey pictures are then drawn afresh
 * from its grid and compared pixel by pixel with the strip's textures.
 */
using App.Tests.Support;
using Engine.Voxels;
using Vantor.Games.PixelNumber;
using Vantor.Kit;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The strip's model pictures: a new player opens on the tutorial with the strip hidden, and they come in behind it.</summary>
public sealed class VoxelStripPictureTests
{
    [Fact]
    public void A_new_players_strip_is_hidden_while_its_pictures_come_in_and_they_are_each_models_looks()
    {
        using var rig = new GameRig(PixelNumber3DScene.SceneName);
        Assert.True(rig.App.WaitFor(() => UIMainMenu.Instance?.uIPixelArtItems.Count > 0), "the strip was never filled");
        Assert.True(XepHinhSo.Instance!.TutorialPending);
        Assert.False(UIMainMenu.Instance!.group!.gameObject.activeInHierarchy);
        Assert.True(rig.App.WaitFor(() => PaintLater.Pending == 0), "the strip's pictures never came in");

        int checkedModels = 0;
        foreach (var m in VoxelModelBook.All)
        {
            // Entries are matched by model id, so the strip's order does not matter.
            var entry = XepHinhSo.Instance!.paramDic.Find(e => e.id == m.id).data;
            var g = m.grid;
            Assert.Equal(VoxelThumbnail.Pixels(g, i => g.Colours[i], 160), entry.spriteModel!.texture!.RawPixels);
            Assert.Equal(VoxelThumbnail.Pixels(g, i => PixelPicture.Grey(g.Colours[i]), 160), entry.spriteModelGray!.texture!.RawPixels);
            checkedModels++;
        }
        Assert.True(checkedModels > 3);
    }
}
