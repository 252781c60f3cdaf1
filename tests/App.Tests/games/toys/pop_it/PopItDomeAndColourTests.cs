/*
 * Builds bare domes and boards in code, without a game scene, to test two parts alone. The first
 * tests pop a dome through its collider, step frames for the animation and check the mirrored
 * scale and its recovery. The later ones set up a colour scheme on an inactive board and then
 * activate it, which paints the child domes in order.
 */
using PopIt4;

namespace App.Tests.Games.PopIt;

/// <summary>The parts of a single-sided board on their own: the mirror axis of a dome and the colour scheme.</summary>
public class PopItDomeAndColourTests : IDisposable
{
    readonly Support.HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    static PopItNut Dome(Transform parent, int i)
    {
        // The mesh parts, collider and material are in place before PopItNut is added, so the
        // component finds them from its first moment.
        var go = new GameObject("Dome " + i, typeof(MeshFilter), typeof(MeshRenderer), typeof(BoxCollider));
        go.transform.SetParent(parent, false);
        go.GetComponent<MeshRenderer>()!.sharedMaterial = Material.Lit(Color.white);
        return go.AddComponent<PopItNut>();
    }

    /// <summary>
    /// X, Y and Z mirror the matching component, and the values 0 and 7 end up on Z as well.
    /// </summary>
    [Theory]
    [InlineData(Axis.X, 0)]
    [InlineData(Axis.Y, 1)]
    [InlineData(Axis.Z, 2)]
    [InlineData((Axis)0, 2)]
    [InlineData((Axis)7, 2)]
    public void A_pop_mirrors_the_dome_along_its_axis_and_recover_undoes_it(Axis axis, int mirrored)
    {
        var nut = Dome(new GameObject("board").transform, 0);
        // Three different sizes make it visible if the wrong axis is mirrored or two are mixed up.
        nut.transform.localScale = new Vector3(0.5f, 0.6f, 0.7f);
        nut._axis = axis;
        _app.Step();
        nut.Pop(nut.GetComponent<Collider>());
        _app.Step(20);
        var s = nut.transform.localScale;
        var expected = new[] { 0.5f, 0.6f, 0.7f };
        // Only the chosen component changes sign: for Y the expected scale is (0.5, -0.6, 0.7).
        expected[mirrored] = -expected[mirrored];
        Assert.Equal(expected, new[] { s.X, s.Y, s.Z }, new FloatClose());
        nut.Recover();
        Assert.Equal(new Vector3(0.5f, 0.6f, 0.7f), nut.transform.localScale);
        Assert.False(nut.IsPopped);
    }

    [Fact]
    public void Recovering_while_the_pop_still_plays_stays_recovered()
    {
        var nut = Dome(new GameObject("board").transform, 0);
        _app.Step();
        nut.Pop(nut.GetComponent<Collider>());
        // Four frames leave the pop unfinished; the axis test allows it 20.
        _app.Step(4);
        nut.Recover();
        // Enough frames pass for a leftover animation to finish, which would pull the scale back
        // to its mirrored value.
        _app.Step(30);
        Assert.True(nut.transform.localScale.Z > 0.99f);
    }

    [Fact]
    public void A_pop_reported_for_another_collider_or_none_is_ignored()
    {
        var board = new GameObject("board").transform;
        var nut = Dome(board, 0);
        var other = Dome(board, 1);
        _app.Step();
        // A pop counts only when the reported collider is the dome's own, so a neighbour's
        // collider and null must both do nothing.
        nut.Pop(other.GetComponent<Collider>());
        nut.Pop(null);
        Assert.False(nut.IsPopped);
    }

    [Fact]
    public void A_multi_scheme_with_runs_3_0_2_skips_the_empty_run()
    {
        var board = new GameObject("board");
        // Components on an inactive object do not wake, so the scheme can be filled in first and
        // does its painting when the board is switched on.
        board.SetActive(false);
        var nuts = Enumerable.Range(0, 5).Select(i => Dome(board.transform, i)).ToArray();
        var scheme = board.AddComponent<MultiColor>();
        scheme._popItColor = PopItColor.Multi;
        // Each number is how many domes in a row take the colour at the same index: three red, no
        // green, two blue. The empty run still uses up its colour, so the fourth dome is blue.
        scheme._numbers = new[] { 3, 0, 2 };
        scheme._colors = new List<Color> { Color.Hex("#FF0000"), Color.Hex("#00FF00"), Color.Hex("#0000FF") };
        board.SetActive(true);
        var colours = nuts.Select(n => n.GetComponent<MeshRenderer>()!.material.color).ToArray();
        Assert.Equal(new[] { "#FF0000", "#FF0000", "#FF0000", "#0000FF", "#0000FF" }, colours.Select(Hex));
        Assert.False(scheme.setMat);
    }

    [Fact]
    public void A_single_scheme_paints_every_dome_in_its_first_colour()
    {
        var board = new GameObject("board");
        board.SetActive(false);
        var nuts = Enumerable.Range(0, 3).Select(i => Dome(board.transform, i)).ToArray();
        var scheme = board.AddComponent<MultiColor>();
        scheme._popItColor = PopItColor.Single;
        // The second colour is there to show up if a single scheme ever moved past the first.
        scheme._colors = new List<Color> { Color.Hex("#B79BFF"), Color.Hex("#000000") };
        board.SetActive(true);
        Assert.All(nuts, n => Assert.Equal("#B79BFF", Hex(n.GetComponent<MeshRenderer>()!.material.color)));
    }

    /// <summary>
    /// Channels are rounded, not cut off, so a float just under a whole step still gives the
    /// intended hex digit.
    /// </summary>
    static string Hex(Color c) => $"#{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}";

    sealed class FloatClose : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
