/*
 * Drives the stage's two pictures with injected touches and wheel notches, then reads scale and
 * position back from both views. xUnit builds a new instance for each test, so the constructor
 * opens stage 1 on a fresh rig and Dispose closes it. Pinch does the two-finger gesture and
 * returns the scale after each frame; AssertLinked then compares the two contents. Input takes
 * effect only when the app steps, so each injected move is followed by a step.
 */
using Engine.UI;
using Vantor.FindTheDifferences;

namespace App.Tests.Games.FindDiff;

/// <summary>Pinch zoom and linked panning: both pictures always show the same place at the same scale.</summary>
public sealed class FindDiffZoomTests : IDisposable
{
    readonly FindDiffRig rig = new FindDiffRig().Open();

    public FindDiffZoomTests() => rig.OpenStage(1);

    public void Dispose() => rig.Dispose();

    RectTransform GameContent => rig.Stage._contentGame!;
    RectTransform SourceContent => rig.Stage._contentSource!;

    /// <summary>Two fingers on the game picture, moving apart (grow) or together by step pixels a frame.</summary>
    List<float> Pinch(float startGap, float step, int frames)
    {
        var mid = rig.GamePicturePoint(new Vector2(StageRecipe.Width / 2f, StageRecipe.Height / 2f));
        var scales = new List<float>();
        InputInjection.TouchDown(mid - new Vector2(startGap, 0), 0);
        InputInjection.TouchDown(mid + new Vector2(startGap, 0), 1);
        rig.App.Step();
        for (int f = 1; f <= frames; f++)
        {
            float g = startGap + step * f;
            InputInjection.TouchMove(mid - new Vector2(g, 0), 0);
            InputInjection.TouchMove(mid + new Vector2(g, 0), 1);
            rig.App.Step();
            scales.Add(rig.GameView.ScalePercent);
        }
        // The fingers lift exactly where the last move left them, so the release adds no movement
        // of its own.
        float end = startGap + step * frames;
        InputInjection.TouchUp(mid - new Vector2(end, 0), 0);
        InputInjection.TouchUp(mid + new Vector2(end, 0), 1);
        rig.App.Step(2);
        return scales;
    }

    /// <summary>
    /// Scale must match exactly, while positions may differ by rounding past the third decimal.
    /// </summary>
    void AssertLinked()
    {
        Assert.Equal(GameContent.localScale, SourceContent.localScale);
        Assert.Equal(GameContent.anchoredPosition.X, SourceContent.anchoredPosition.X, 3);
        Assert.Equal(GameContent.anchoredPosition.Y, SourceContent.anchoredPosition.Y, 3);
    }

    [Fact]
    public void FingersMovingApartZoomInUpToTwiceAndTheOtherPictureFollows()
    {
        // Each finger goes from 60 to 420 pixels off the middle. At up to about 6.67 points a
        // frame, 60 frames leave ample room to reach the 200 percent ceiling and stay there.
        var scales = Pinch(60, 6, 60);
        Assert.True(scales[5] > 100f, $"scale {scales[5]}");
        for (int i = 1; i < scales.Count; i++) Assert.True(scales[i] >= scales[i - 1]);
        // each drag event adds at most zoom speed × frame time; two fingers make two events a frame
        for (int i = 1; i < scales.Count; i++) Assert.True(scales[i] - scales[i - 1] <= 2 * 2f * (1f / 60f) * 100f + 0.01f);
        Assert.Equal(200f, scales[^1], 2);
        Assert.Equal(200f, rig.SourceView.ScalePercent, 2);
        AssertLinked();
    }

    [Fact]
    public void PinchingInNeverGoesBelowTheWholePicture()
    {
        Pinch(60, 6, 30);
        Assert.True(rig.GameView.ScalePercent > 150f);
        // The offset shrinks from 300 to 60 pixels, so the fingers never cross and the gap closes
        // in each frame. Checking the minimum as well as the final scale catches a brief dip under
        // 100.
        var scales = Pinch(300, -4, 60);
        Assert.Equal(100f, scales.Min(), 2);
        Assert.Equal(100f, rig.GameView.ScalePercent, 2);
        AssertLinked();
    }

    [Fact]
    public void AOneFingerDragPansTheZoomedPictureAndTheOtherFollows()
    {
        Pinch(60, 6, 60);
        var before = GameContent.anchoredPosition;
        var at = rig.GamePicturePoint(new Vector2(300, 240));
        InputInjection.TouchDown(at);
        rig.App.Step();
        for (int i = 1; i <= 10; i++)
        {
            InputInjection.TouchMove(at + new Vector2(12 * i, 0));
            rig.App.Step();
            AssertLinked();
        }
        InputInjection.TouchUp(at + new Vector2(120, 0));
        rig.App.Step(3);
        // The finger travels 120 pixels in all; the check asks for more than 40 units, leaving
        // room for a drag threshold or a pan limit.
        Assert.True(GameContent.anchoredPosition.X > before.X + 40f, $"{before} -> {GameContent.anchoredPosition}");
        AssertLinked();
        Assert.Null(GameContentControl.ZoomingContentId);
        // a tap on a zoomed picture still finds the difference under the finger
        var spot = rig.GameSpot(0);
        rig.Tap(FindDiffRig.ScreenOf((RectTransform)rig.SourceSpot(0).transform));
        Assert.True(spot.IsSelected);
    }

    [Fact]
    public void TheMouseWheelZoomsBothPicturesOnADesktop()
    {
        var at = rig.GamePicturePoint(new Vector2(360, 240));
        InputInjection.MouseMove(at);
        rig.App.Step();
        // Four notches give 140, which is 10 points a notch. The twelve notches back would pass
        // 100 after the fourth, so the rest test the lower limit, where the picture must also
        // return to its centre.
        for (int i = 0; i < 4; i++) { InputInjection.Scroll(new Vector2(0, 1)); rig.App.Step(); }
        Assert.Equal(140f, rig.GameView.ScalePercent, 1);
        AssertLinked();
        for (int i = 0; i < 12; i++) { InputInjection.Scroll(new Vector2(0, -1)); rig.App.Step(); }
        Assert.Equal(100f, rig.GameView.ScalePercent, 1);
        Assert.Equal(Vector2.Zero, GameContent.anchoredPosition);
    }
}
