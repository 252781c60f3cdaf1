using Vantor.Games.PixelNumber;
using static App.Tests.Games.Coloring.PixelNumber.PixelNumberRig;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>Pictures as numbered blocks: numbers by colour, progress restored, restart and revisit.</summary>
public sealed class PixelBlocksTests : IDisposable
{
    readonly PixelNumberRig _t = new(new[] { Halves, Reds, Small });
    public void Dispose() => _t.Dispose();

    void Open(int item)
    {
        List.uIPixelArtItems[item].LoadPixelData(item);
        _t.WaitReady();
    }

    [Fact]
    public void The_first_picture_opens_with_one_number_per_colour_and_no_piece_for_a_clear_pixel()
    {
        Assert.Equal("halves", Game.CurrentId);
        Assert.Equal(2, Picture.colors.Count);
        Assert.Equal(200, Picture.piecePlaneDic[0].Count);
        Assert.Equal(200 - 25, Picture.piecePlaneDic[1].Count);
        var corner = Picture.lsBlocks[Picture.Layout.BlockOf(17, 17)];
        Assert.Null(corner.CheckPixelCorrectWithNumber(2 * BlockLayout.QuadOf(17, 17), false));
        // every piece shows its grey and carries its number's atlas cell
        var p = PieceAt(12, 3);
        Assert.Equal(1, p.colorNumber);
        Assert.Equal((Color32)p.colorGray, (Color32)p.parent.MeshColor(p.index));
        var uv = p.parent.NumberUV(p.index);
        var cell = NumeralCell(1);
        Assert.InRange(uv.X, cell.X, cell.X + 1f / 6f);
        Assert.InRange(uv.Y, cell.Y, cell.Y + 1f / 3f);
        Assert.NotEqual(NumeralCell(0).X, uv.X, 3);
    }

    static Vector2 NumeralCell(int k) => Engine.Art.NumeralAtlas.CellOrigin(k, 6, 3);

    [Fact]
    public void Colours_within_the_tolerance_share_a_number_and_the_palette_shows_the_first_met()
    {
        Open(1);
        Assert.Equal(2, Picture.colors.Count);
        Assert.Equal((Color32)Color.Hex("#FF0000"), (Color32)Picture.colors[0]);
        Assert.Equal(400, Picture.piecePlaneDic[0].Count);
        Assert.Equal(200, Picture.piecePlaneDic[1].Count);
        Assert.Equal((Color32)Color.Hex("#FA0000"), (Color32)PieceAt(5, 15).color);
        Assert.Equal(3, Picture.blocks);
        Assert.Equal(6, Picture.lsBlocks.Count);
    }

    [Fact]
    public void A_paint_rewrites_one_block_only()
    {
        var before = Picture.lsBlocks.Select(b => b.cloneMesh!.version).ToArray();
        Game.HightLightPiecesColor(0);
        before = Picture.lsBlocks.Select(b => b.cloneMesh!.version).ToArray();
        XepHinhSo2D.Paint(PieceAt(3, 3));
        var after = Picture.lsBlocks.Select(b => b.cloneMesh!.version).ToArray();
        Assert.Equal(1, before.Zip(after).Count(v => v.First != v.Second));
        Assert.NotEqual(before[0], after[0]);
    }

    [Fact]
    public void Painted_pixels_come_back_painted_after_another_picture_and_a_restart()
    {
        Game.HightLightPiecesColor(0);
        XepHinhSo2D.Paint(PieceAt(2, 2));
        XepHinhSo2D.Paint(PieceAt(3, 2));
        _t.Seconds(0.5f);
        // the paint has faded in to the pixel's own colour
        Assert.Equal((Color32)Color.Hex("#FF3040"), (Color32)PieceAt(2, 2).parent.MeshColor(PieceAt(2, 2).index));
        Open(2);
        Assert.True(Game.HasSaveData("halves"));

        // revisit in the same visit: the meshes are as they were
        Open(0);
        Assert.True(PieceAt(2, 2).isUnlock);
        Assert.Equal(2, Picture.PaintedCount(0));

        _t.Restart();
        Assert.Equal("halves", Game.CurrentId);
        Assert.True(PieceAt(2, 2).isUnlock && PieceAt(3, 2).isUnlock);
        Assert.False(PieceAt(4, 2).isUnlock);
        Assert.Equal(Vector3.One, PieceAt(2, 2).parent.MeshNormal(PieceAt(2, 2).index));
        Assert.Equal(0.01f, Hud.colorItemDic[0].Fill, 3);
    }

    [Fact]
    public void Replay_turns_a_built_picture_grey_again()
    {
        Game.HightLightPiecesColor(0);
        Game.PaintPieces();
        _t.Seconds(0.5f);
        Open(2);
        // back to the first picture through its strip item: it has progress, so the panel asks
        List.uIPixelArtItems[0].OnButtonClicked();
        _t.Seconds(0.2f);
        var panel = UISaveLoadPixelNumber.Instance!;
        Assert.True(panel.gameObject.activeSelf);
        panel.OnButtonReplayClicked();
        _t.WaitReady();
        Assert.Equal("halves", Game.CurrentId);
        Assert.Equal(0, Picture.PaintedCount(0));
        Assert.Equal(Vector3.Zero, PieceAt(2, 2).parent.MeshNormal(PieceAt(2, 2).index));
        Assert.Equal((Color32)PieceAt(2, 2).colorGray, (Color32)PieceAt(2, 2).parent.MeshColor(PieceAt(2, 2).index));
        Assert.False(Game.HasSaveData("halves"));
    }

    [Fact]
    public void The_selected_number_glows_coral_in_the_number_view_and_greys_out_of_it()
    {
        _t.Aim(5, 5, 1f);
        _t.Seconds(0.6f);
        Assert.True(Cam.hasMainModel);
        Assert.Equal(1f, Picture.lsBlocks[0].Anim, 2);
        Assert.Equal((Color32)Color.Hex(XepHinhSo.HighlightHex), (Color32)PieceAt(5, 5).parent.MeshColor(PieceAt(5, 5).index));
        Assert.False(List.Shown);
        Cam.BackToRootPoint();
        _t.Seconds(1.2f);
        Assert.False(Cam.hasMainModel);
        Assert.Equal(0f, Picture.lsBlocks[0].Anim, 2);
        Assert.Equal((Color32)PieceAt(5, 5).colorGray, (Color32)PieceAt(5, 5).parent.MeshColor(PieceAt(5, 5).index));
        Assert.True(List.Shown);
    }
}
