/*
 * Moves a bare page camera with and without its limit and reads where it stands part way and at
 * the end.
 */
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>The page camera leans toward what is in play, never far, and comes home when the page is done.</summary>
public sealed class CameraTests : AppTest
{
    CPCameraController Camera()
    {
        var cam = new GameObject("Page Camera").AddComponent<CPCameraController>();
        Step();
        return cam;
    }

    /// <summary>
    /// Stops after 40 steps even if the move never ends, so a stuck camera fails a check and does
    /// not hang the run.
    /// </summary>
    void Settle(CPCameraController cam) { for (int i = 0; i < 40 && cam.isMove; i++) Step(); }

    [Fact]
    public void Leans_toward_strokes_on_one_side_never_add_up_past_the_limit()
    {
        var cam = Camera();
        // Each lean is finished before the next begins, so leans measured from the current
        // position would add up and overshoot.
        for (int i = 0; i < 5; i++) { cam.MoveToPosition(new Vector3(-4.5f, 1f, 0f), true); Settle(cam); }
        Assert.Equal(PageSpace.Centre.X - cam.max, cam.position.X, 3);
        Assert.Equal(PageSpace.Centre.Y - cam.max, cam.position.Y, 3);
        Assert.False(cam.isMove);
    }

    [Fact]
    public void An_unlimited_move_goes_all_the_way_in_half_a_second()
    {
        var cam = Camera();
        cam.MoveToPosition(new Vector3(-3f, 2f, 0f), false);
        // Fifteen steps are half of the move, so the camera should be near the midpoint, compared
        // to one decimal place.
        Step(15);
        Assert.True(cam.isMove);
        Assert.Equal(Vector2.Lerp(PageSpace.Centre, new Vector2(-3f, 2f), 0.5f).X, cam.position.X, 1);
        Settle(cam);
        Assert.Equal(new Vector2(-3f, 2f), cam.position);
    }
}
