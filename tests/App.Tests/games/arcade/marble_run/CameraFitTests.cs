using Vantor.Games.MarbleRun;

namespace App.Tests.Games.MarbleRun;

/// <summary>The camera fit on the headless screen (1080×1920 portrait).</summary>
public sealed class CameraFitTests : AppTest
{
    (Camera cam, CameraFit fit) Make(CameraFit.Mode mode)
    {
        var go = new GameObject("cam");
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        var fit = go.AddComponent<CameraFit>();
        fit._adjustMode = mode;
        return (cam, fit);
    }

    [Fact]
    public void Fixed_width_keeps_the_width_in_view()
    {
        var (cam, fit) = Make(CameraFit.Mode.FixedWidth);
        fit.horizontalSize = 10f;
        Assert.Equal(10f / (1080f / 1920f), cam.orthographicSize, 3);
    }

    [Fact]
    public void Dynamic_mode_on_a_tall_screen_fits_the_wide_area_and_lifts_it_to_the_top()
    {
        var (cam, fit) = Make(CameraFit.Mode.Dynamic);
        fit._mainAreaWidth = 2f; fit._mainAreaHeight = 1f;
        fit._verticalSnapMode = CameraFit.VecticalSnapMode.Top;
        fit.horizontalSize = 10f;
        Assert.Equal(5f, fit.verticalSize, 3);
        Assert.Equal(10f / 0.5625f, cam.orthographicSize, 3);
        // r1 = 0.5625 / 2: the picture moves up by 1 − r1 in device units
        Assert.Equal(1f - 0.5625f / 2f, cam.projectionMatrix.M42, 3);
    }

    [Fact]
    public void A_zero_size_is_ignored_and_angles_are_kept_in_range()
    {
        var (cam, fit) = Make(CameraFit.Mode.FixedHeight);
        fit.horizontalSize = 4f;
        fit.horizontalSize = 0f;
        Assert.Equal(4f, fit.horizontalSize);
        fit.verticalFOV = 200f;
        Assert.Equal(179f, fit.verticalFOV);
        Assert.Equal(90f, CameraFit.AngleConversionByRatio(90f, 1f), 3);
    }

    [Fact]
    public void A_new_screen_shape_refits_in_the_same_frame()
    {
        var (cam, fit) = Make(CameraFit.Mode.FixedWidth);
        fit.horizontalSize = 9f;
        Step(2);
        float before = cam.orthographicSize;
        cam.rect = new Rect(0f, 0f, 1f, 0.5f);
        Step();
        Assert.NotEqual(before, cam.orthographicSize, 3);
        Assert.Equal(9f / cam.aspect, cam.orthographicSize, 3);
    }
}
