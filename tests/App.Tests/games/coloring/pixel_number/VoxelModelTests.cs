/*
 * Checks the loaded voxel model from its geometry to its saved cube list, on a rig holding two
 * small test models, Halves and Reds. Tests start on Halves and reach Reds through LoadData, which
 * must be followed by WaitReady because the model, palette and cube dictionary are replaced. Input
 * goes through real screen points: a cube is found by raycast, tapped, and its effect read from
 * the model, the surface and the unlock events. The game object, the cube dictionary and the
 * unlock event are static, so each test must release its handler and rig.
 */
using Vantor.Games.PixelNumber;
using static App.Tests.Games.Coloring.PixelNumber.VoxelNumberRig;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>A voxel model loaded: closed cubes dropped, numbers by colour, taps, highlight, bomb and the saved cube list.</summary>
public sealed class VoxelModelTests : IDisposable
{
    readonly VoxelNumberRig _t = new(new[] { Halves, Reds });
    readonly List<(int number, string id)> _events = new();

    /// <summary>
    /// The rig field is built before this body runs, so unlocks made while the first model loads
    /// are not recorded.
    /// </summary>
    public VoxelModelTests() => XepHinhSo.onUnlockPiece += Heard;
    void Heard(int n, string id) => _events.Add((n, id));
    public void Dispose() { XepHinhSo.onUnlockPiece -= Heard; _t.Dispose(); }

    /// <summary>
    /// Of 8 x 8 x 8 = 512 cells the inner 6 x 6 x 6 = 216 are sealed, which leaves 296. The sealed
    /// cells are the 64 gold ones and 152 red or blue ones just under the skin, so gold loses its
    /// last cube and with it its number.
    /// </summary>
    [Fact]
    public void A_closed_in_cube_is_dropped_and_never_counted()
    {
        // the gold core is closed on every side: it is neither a cube of the model nor a number
        Assert.Equal(8 * 8 * 8 - 6 * 6 * 6, Model.Cubes.Count);
        Assert.Equal(2, Game.colors.Count);
        Assert.Equal(Model.Cubes.Count, XepHinhSo.pieceCubeDic.Values.Sum(l => l.Count));
        Assert.DoesNotContain(Game.colors, c => ColorExtensionMethod.CompareTwoColor(c, Color.Hex("#FFC020"), 0.05f));
        Assert.Equal(2, Hud.colorItemDic.Count);
    }

    [Fact]
    public void The_whole_model_is_one_mesh_of_its_open_faces_drawn_once()
    {
        var renderers = Game.contentModel3D!.GetComponentsInChildren<MeshRenderer>();
        Assert.Single(renderers);
        Assert.Same(Model.Surface!.mesh, renderers[0].GetComponent<MeshFilter>()!.sharedMesh);
        // an 8-cube block shows 6 x 8 x 8 faces: none is made towards its sealed inside
        Assert.Equal(6 * 8 * 8 * 4, Model.Surface.mesh.vertexCount);
    }

    /// <summary>
    /// In Reds the two reds alternate below a blue top layer. The reds are met first and share
    /// number 0; blue becomes number 1 with the 8 x 8 = 64 cubes of that layer, all of them open
    /// from above.
    /// </summary>
    [Fact]
    public void Colours_within_the_tolerance_share_a_number_given_in_cube_order()
    {
        Game.LoadData(Reds.id);
        _t.WaitReady();
        Assert.Equal(2, Game.colors.Count);
        Assert.Equal(8 * 8, XepHinhSo.pieceCubeDic[1].Count);
        Assert.All(XepHinhSo.pieceCubeDic[0], c => Assert.Equal(0, c.number));
    }

    [Fact]
    public void A_tap_paints_one_cube_of_the_selected_number_and_rewrites_only_it()
    {
        var cube = VisibleCube(Game.numberSelected)!;
        // Zeroed just before the tap so that writes made while loading do not count towards the
        // range checked below.
        Model.Surface!.writes = 0;
        _t.Tap(ScreenOf(cube));
        Assert.True(cube.isUnlock);
        Assert.Equal(new[] { (cube.number, cube.idPixel) }, _events);
        _t.Seconds(0.6f);
        Assert.Equal(1f, cube.Anim);
        // the blend rewrites that cube once a frame and nothing else
        Assert.InRange(Model.Surface.writes, 1, 40);
        // One minus the selection gives the other number only because Halves has exactly two, 0
        // and 1.
        var other = VisibleCube(1 - Game.numberSelected)!;
        _t.Tap(ScreenOf(other));
        Assert.False(other.isUnlock);
        Assert.Single(_events);
    }

    [Fact]
    public void Highlighting_a_number_changes_only_the_backgrounds()
    {
        var painted = VisibleCube(1)!;
        Game.HightLightPiecesColor(1);
        _t.Tap(ScreenOf(painted));
        // The blend must have finished before the colour is sampled, or the later comparison would
        // catch it half way.
        _t.Seconds(0.6f);
        var shown = Model.Surface!.ShownColour(painted.index);
        Game.HightLightPiecesColor(0);
        Assert.Equal(shown, Model.Surface.ShownColour(painted.index));
        Assert.All(XepHinhSo.pieceCubeDic[0], c => Assert.Equal(Color.Hex(XepHinhSo.HighlightHex), Model.Surface.BackgroundOf(c.index)));
        Assert.All(XepHinhSo.pieceCubeDic[1], c => Assert.Equal(Color.Hex(XepHinhPixel.Grey), Model.Surface.BackgroundOf(c.index)));
        Assert.All(XepHinhSo.pieceCubeDic[0], c => Assert.Equal(0f, c.Anim));
    }

    /// <summary>
    /// Halves has numbers 0 and 1, so 5 has no cubes behind it; the earlier choice of 1 must stand.
    /// </summary>
    [Fact]
    public void A_number_the_model_lacks_is_refused_and_keeps_the_selection()
    {
        Game.HightLightPiecesColor(1);
        Game.HightLightPiecesColor(5);
        Assert.Equal(1, Game.numberSelected);
    }

    /// <summary>
    /// The blue half ends at x = 3 and the red begins at x = 4, so a blast centred on x = 4 reaches
    /// both. The expected size comes from asking Blast for the same cube again, after the painting.
    /// One tap spends the bomb: the armed flag clears and the count reads 2.
    /// </summary>
    [Fact]
    public void The_bomb_paints_the_cubes_round_the_tapped_one_whatever_their_number()
    {
        // a cube on the front face where the two halves meet, so both numbers lie in the blast
        var at = Model.Cubes.First(c => c.cubeSide == PixelCubeSide.Front && Model.Surface!.grid.Cells[c.index] is { x: 4, y: 4 });
        _t.Click(BoosterButton("Bomb"));
        _t.Tap(ScreenOf(at));
        var painted = Model.Cubes.Where(c => c.isUnlock).ToList();
        Assert.Equal(Model.Blast(at, XepHinhControl.BombSphere, XepHinhControl.BombSweep).Count, painted.Count);
        Assert.Contains(painted, c => c.number == 0);
        Assert.Contains(painted, c => c.number == 1);
        Assert.Equal(painted.Count, _events.Count);
        Assert.Equal(2, Game.UserData.bombCount);
        Assert.False(Hud.hasBomb);
    }

    /// <summary>
    /// Loading another model is what writes the list, as a JSON array in the order the cubes were
    /// painted. After the restart the ids are sorted on both sides, because cubes are then read in
    /// model order. The palette fill must come back too: two of the 148 cubes of number 1, about
    /// 0.0135.
    /// </summary>
    [Fact]
    public void Painted_cubes_are_written_when_the_model_is_left_and_come_back_silently_after_a_restart()
    {
        Game.HightLightPiecesColor(1);
        var a = VisibleCube(1)!;
        _t.Tap(ScreenOf(a));
        var b = VisibleCube(1)!;
        _t.Tap(ScreenOf(b));
        Game.LoadData(Reds.id);
        _t.WaitReady();
        var text = File.ReadAllText(_t.CubeFile(Halves.id));
        Assert.Equal($"[\"{a.idPixel}\",\"{b.idPixel}\"]\n", text);
        _t.Restart();
        if (Game.CurrentId != Halves.id) { Game.LoadData(Halves.id); _t.WaitReady(); }
        _events.Clear();
        XepHinhSo.onUnlockPiece += Heard;
        var back = Model.Cubes.Where(c => c.isUnlock).Select(c => c.idPixel).ToList();
        Assert.Equal(new[] { a.idPixel, b.idPixel }.OrderBy(s => s), back.OrderBy(s => s));
        Assert.Empty(_events);
        Assert.Equal(2f / XepHinhSo.pieceCubeDic[1].Count, Hud.colorItemDic[1].Fill, 4);
    }

    /// <summary>
    /// Halves is left before its file is replaced by hand, because leaving a model writes its list
    /// and would overwrite the planted one. The repeated id counts once and the unknown id is
    /// passed over. The second file is cut off in the middle of a string: the model then loads
    /// unpainted and a copy with an .unreadable suffix is found beside it.
    /// </summary>
    [Fact]
    public void A_saved_list_with_a_repeat_and_an_unknown_id_paints_each_known_cube_once()
    {
        var first = Model.Cubes[0];
        Game.LoadData(Reds.id);
        _t.WaitReady();
        Directory.CreateDirectory(Path.GetDirectoryName(_t.CubeFile(Halves.id))!);
        File.WriteAllText(_t.CubeFile(Halves.id), $"[\"{first.idPixel}\",\"{first.idPixel}\",\"Cube999999\"]\n");
        Game.LoadData(Halves.id);
        _t.WaitReady();
        Assert.Single(Model.Cubes, c => c.isUnlock);
        var bad = _t.CubeFile(Reds.id);
        File.WriteAllText(bad, "[\"Cube01");
        Game.LoadData(Reds.id);
        _t.WaitReady();
        Assert.DoesNotContain(Model.Cubes, c => c.isUnlock);
        Assert.True(File.Exists(bad + ".unreadable"));
    }

    [Fact]
    public void The_paint_booster_paints_every_cube_of_the_number_and_the_hint_turns_to_the_first_unpainted_one()
    {
        Game.HightLightPiecesColor(0);
        _t.Click(BoosterButton("Paint"));
        Assert.All(XepHinhSo.pieceCubeDic[0], c => Assert.True(c.isUnlock));
        Assert.Equal(XepHinhSo.pieceCubeDic[0].Count, _events.Count);
        Game.HightLightPiecesColor(1);
        var first = XepHinhSo.pieceCubeDic[1].First(c => !c.isUnlock);
        // Emptied first so that the whoosh heard below can only come from the hint, not from the
        // paint booster.
        AudioLog.Clear();
        _t.Click(BoosterButton("Hint"));
        // the swing is heard: a soft whoosh
        Assert.True(AudioLog.Played("Whoosh"));
        _t.Seconds(1.2f);
        Assert.False(Rotator.HintTurning);
        Assert.Equal(Cam.min, Cam.Fov, 2);
        Assert.Equal(2, Game.UserData.hintCount);
        // the side the hinted cube is open on now faces the camera
        var side = Model.transform.TransformDirection(SideNormal(first.cubeSide));
        // Both vectors have length one, so a dot product above 0.99 means the side is within about
        // 8 degrees of facing the camera.
        Assert.True(Vector3.Dot(side, Vector3.UnitZ) > 0.99f);
    }

    /// <summary>
    /// Left is +X and Right is -X, which agrees with Halves, whose high-x half appears on the left
    /// to the camera.
    /// </summary>
    static Vector3 SideNormal(PixelCubeSide s) => s switch
    {
        PixelCubeSide.Front => Vector3.UnitZ, PixelCubeSide.Back => -Vector3.UnitZ, PixelCubeSide.Left => Vector3.UnitX,
        PixelCubeSide.Right => -Vector3.UnitX, PixelCubeSide.Up => Vector3.UnitY, _ => -Vector3.UnitY,
    };
}
