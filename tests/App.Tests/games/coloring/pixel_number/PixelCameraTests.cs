using Vantor.Games.PixelNumber;
using static App.Tests.Games.Coloring.PixelNumber.PixelNumberRig;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The 2D camera with its own default sizes (full view 9, closest 0.75, number view below 4.3, steps of 2).</summary>
public sealed class PixelCameraTests : IDisposable
{
    readonly PixelNumberRig _t = new(new[] { Halves });

    public PixelCameraTests()
    {
        DOTween.Kill(Cam);
        Cam.SetMaxZoom(9f);
        Cam.transform.position = Cam.rootPoint;
        Cam.OnZoomComplete();
        _t.App.Step(2);
    }

    public void Dispose() => _t.Dispose();

    void SizeNow(float s)
    {
        DOTween.Kill(Cam);
        Cam.mainCamera!.orthographicSize = s;
    }

    [Theory]
    [InlineData(2f, 0.75f, true)]
    [InlineData(6f, 4f, true)]
    [InlineData(9f, 7f, false)]
    public void The_zoom_in_step(float from, float to, bool numberView)
    {
        SizeNow(from);
        Hud.ZoomInCamera();
        _t.Seconds(0.4f);
        Assert.Equal(to, Cam.Size, 3);
        Assert.Equal(numberView, Cam.hasMainModel);
        Assert.True(Hud.buttonZoom!.gameObject.activeSelf);
        Assert.Equal(!numberView, List.Shown);
    }

    [Fact]
    public void Zooming_out_from_8_returns_to_the_full_view_and_hides_the_zoom_button()
    {
        SizeNow(8f);
        Cam.transform.position += new Vector3(1f, 0f, 1f);
        Hud.buttonZoom!.gameObject.SetActive(true);
        Hud.ZoomOutCamera();
        _t.Seconds(0.4f);
        Assert.Equal(9f, Cam.Size, 3);
        Assert.True(Vector3.Distance(Cam.rootPoint, Cam.transform.position) < 1e-3f);
        Assert.False(Hud.buttonZoom.gameObject.activeSelf);
    }

    [Fact]
    public void A_zoom_out_step_never_passes_the_full_view_position()
    {
        SizeNow(1f);
        var away = Cam.rootPoint + new Vector3(2f, 0f, 0f);
        Cam.transform.position = away;
        // 1 + 2 = 3 against 3.5 - 0.75: a share of the way back above 1 would carry the view past the full view
        Cam.SetMaxZoom(3.5f);
        SizeNow(1f);
        Cam.ZoomOutCamera(true, 2f);
        _t.Seconds(0.4f);
        float dx = Cam.transform.position.X - Cam.rootPoint.X;
        Assert.InRange(dx, -1e-3f, 2f);
    }

    [Fact]
    public void A_pinch_that_spreads_20_pixels_at_size_9_heads_for_size_8()
    {
        SizeNow(9f);
        _t.Toy.Down(new Vector2(540f, 1000f), 0);
        _t.Toy.Down(new Vector2(540f, 1100f), 1);
        _t.Toy.Move(new Vector2(540f, 1120f), 1);
        _t.Seconds(0.4f);
        Assert.Equal(8f, Cam.Size, 2);
        _t.Toy.Up(new Vector2(540f, 1000f), 0);
        _t.Toy.Up(new Vector2(540f, 1120f), 1);
    }

    [Theory]
    [InlineData(4.3f, 100f, false)]
    [InlineData(4.2f, 25f, false)]
    [InlineData(4.2f, 100f, true)]
    public void One_finger_pans_only_in_close_and_past_30_pixels(float size, float dragPx, bool pans)
    {
        SizeNow(size);
        var start = Cam.transform.position;
        _t.Toy.Down(new Vector2(540f, 1000f));
        _t.Toy.Move(new Vector2(540f + dragPx, 1000f));
        _t.Toy.Up(new Vector2(540f + dragPx, 1000f));
        Assert.Equal(pans, Vector3.Distance(start, Cam.transform.position) > 1e-3f);
        if (pans) Assert.True(Cam.transform.position.X < start.X);
    }

    [Fact]
    public void The_full_view_size_comes_back_with_no_size_given()
    {
        Cam.SetMaxZoom(3f);
        Assert.Equal(3f, Cam.max);
        Cam.SetMaxZoom(0f);
        Assert.Equal(9f, Cam.max);
        Assert.Equal(4.3f, Cam.scaleDefault, 3);
        Assert.Equal(2f, Cam.delta, 3);
    }

    [Fact]
    public void The_hint_flies_to_the_first_unpainted_piece_of_the_number_and_zooms_in()
    {
        Game.HightLightPiecesColor(0);
        XepHinhSo2D.Paint(PieceAt(0, 0));
        _t.Click(BoosterButton("Hint"));
        _t.Seconds(0.7f);
        var target = PieceAt(1, 0).parent.GetCenterPoint(PieceAt(1, 0).index);
        Assert.True(MathF.Abs(Cam.transform.position.X - target.X) < 1e-3f && MathF.Abs(Cam.transform.position.Z - target.Z) < 1e-3f);
        Assert.Equal(Cam.min, Cam.Size, 3);
        Assert.True(Cam.hasMainModel);
        Assert.Equal("2", BoosterButton("Hint").transform.Find("Count")!.GetComponentInChildren<Engine.UI.Text>()!.text);
    }
}
