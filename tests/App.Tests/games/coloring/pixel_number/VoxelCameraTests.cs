/*
 * Drives the 3D scene with injected touches, hud calls and direct calls on the rotator, then steps
 * the app long enough for the resulting tweens to finish before measuring. Pitch is held by the
 * rotator's own transform and yaw by the model beneath it, and the rotator also keeps both as
 * numbers (xAngle, yAngle), so the tests compare the numbers as well as the rotations. xUnit makes
 * a new instance of the class for each test case, which gives each one a freshly opened scene.
 */
using Vantor.Games.PixelNumber;
using static App.Tests.Games.Coloring.PixelNumber.VoxelNumberRig;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>The 3D camera's field-of-view zoom and the model's drag turning and hint swings.</summary>
public sealed class VoxelCameraTests : IDisposable
{
    readonly VoxelNumberRig _t = new(new[] { Halves });
    public void Dispose() => _t.Dispose();

    /// <summary>
    /// A running zoom tween is killed first, or it would go on to overwrite the value set here.
    /// </summary>
    void FovNow(float f)
    {
        DOTween.Kill(Cam);
        Cam.mainCamera!.fieldOfView = f;
    }

    [Fact]
    public void A_pinch_at_52_with_a_step_of_4_ends_at_the_narrowest_50()
    {
        // The limits are narrowed for this test: 52 - 4 = 48 would still be inside the scene's own
        // 42 to 66, and the stop at the limit would not show.
        Cam.min = 50f; Cam.max = 90f;
        FovNow(52f);
        InputInjection.TouchDown(new Vector2(440f, 900f), 0);
        InputInjection.TouchDown(new Vector2(640f, 900f), 1);
        _t.App.Step();
        // the fingers spread by 10 pixels in one frame: a step of 10 x 0.4 = 4 degrees, past the narrowest
        InputInjection.TouchMove(new Vector2(650f, 900f), 1);
        _t.App.Step();
        InputInjection.TouchUp(new Vector2(440f, 900f), 0);
        InputInjection.TouchUp(new Vector2(650f, 900f), 1);
        _t.Seconds(0.4f);
        Assert.Equal(50f, Cam.Fov, 2);
    }

    /// <summary>
    /// Two cases run into a limit: 50 - 12 = 38 stops at 42, and 60 + 12 = 72 stops at 66, where
    /// the zoom button is expected to be hidden.
    /// </summary>
    [Theory]
    // the scene's view: widest 66, narrowest 42, steps of 12
    [InlineData(true, 66f, 54f, true)]
    [InlineData(true, 50f, 42f, true)]
    [InlineData(false, 60f, 66f, false)]
    [InlineData(false, 42f, 54f, true)]
    public void The_zoom_buttons_step_the_field_of_view(bool zoomIn, float from, float to, bool zoomButtonShown)
    {
        FovNow(from);
        // Starts the button hidden before zooming in and shown before zooming out, so the zoom-in
        // cases and the stop at 66 pass only if the call changes it.
        Hud.buttonZoom!.gameObject.SetActive(!zoomIn);
        if (zoomIn) Hud.ZoomInCamera(); else Hud.ZoomOutCamera();
        _t.Seconds(0.4f);
        Assert.Equal(to, Cam.Fov, 2);
        Assert.Equal(zoomButtonShown, Hud.buttonZoom.gameObject.activeSelf);
    }

    [Fact]
    public void The_back_button_returns_to_the_widest_view_without_moving_the_camera()
    {
        var at = Cam.transform.position;
        FovNow(50f);
        Hud.OnBackButtonClicked();
        _t.Seconds(0.6f);
        Assert.Equal(Cam.max, Cam.Fov, 2);
        Assert.Equal(at, Cam.transform.position);
    }

    /// <summary>
    /// Moves in equal steps, one per frame, and leaves the finger down so that the state during a
    /// drag can be checked; the caller has to lift it. For example, -300 over 6 frames moves 50
    /// pixels to the left each frame.
    /// </summary>
    void Drag(Vector2 from, Vector2 by, int frames)
    {
        InputInjection.TouchDown(from);
        _t.App.Step();
        for (int i = 1; i <= frames; i++)
        {
            InputInjection.TouchMove(from + by * i / frames);
            _t.App.Step();
        }
    }

    [Fact]
    public void A_drag_turns_the_model_and_a_pitch_reaching_100_is_refused_while_the_yaw_still_follows()
    {
        var corner = new Vector2(120f, 1500f);
        Drag(corner, new Vector2(-300f, 0f), 6);
        InputInjection.TouchUp(corner + new Vector2(-300f, 0f));
        _t.App.Step();
        Assert.True(Rotator.yAngle > 1f);
        // Checks the model's real direction too, as the yaw number could change without the model
        // turning.
        Assert.True(Vector3.Dot(Rotator.model!.forward, Vector3.UnitZ) < 0.9999f);
        // Both pitch numbers and the pivot's rotation are set together so that they agree, putting
        // the next drag just below the limit.
        Rotator.currentX = Rotator.xAngle = 95f;
        Rotator.transform.localRotation = Quaternion.Euler(95f, 0f, 0f);
        var pivot = Rotator.transform.localRotation;
        float yaw = Rotator.yAngle;
        // downwards raises the pitch past 100: refused; sideways the yaw goes on
        Drag(corner, new Vector2(200f, -400f), 4);
        Assert.Equal(95f, Rotator.xAngle, 3);
        Assert.Equal(95f, Rotator.currentX, 3);
        Assert.True(Quaternion.Angle(pivot, Rotator.transform.localRotation) < 0.01f);
        // The same drag goes 200 pixels to the right, which lowers the yaw, just as the earlier
        // drag to the left raised it.
        Assert.True(Rotator.yAngle < yaw - 1f);
        InputInjection.TouchUp(corner + new Vector2(200f, -400f));
        _t.App.Step();
        Assert.False(Rotator.isRotateByMouse);
    }

    [Theory]
    [InlineData(PixelCubeSide.Front, 0f, 0f)]
    [InlineData(PixelCubeSide.Back, 0f, 180f)]
    [InlineData(PixelCubeSide.Left, 0f, -90f)]
    [InlineData(PixelCubeSide.Right, 0f, 90f)]
    [InlineData(PixelCubeSide.Up, 90f, 0f)]
    [InlineData(PixelCubeSide.Down, -90f, 0f)]
    public void A_hint_swings_that_side_to_the_camera_and_later_drags_start_from_there(PixelCubeSide side, float pitch, float yaw)
    {
        // Begins from a tilted and turned model, so that even the front side, whose target is 0
        // and 0, needs a real swing.
        Rotator.transform.localRotation = Quaternion.Euler(30f, 0f, 0f);
        Rotator.model!.localRotation = Quaternion.Euler(0f, 40f, 0f);
        Rotator.RotateFollowHint(side);
        Assert.True(Rotator.HintTurning);
        _t.Seconds(0.8f);
        Assert.False(Rotator.HintTurning);
        // The stored angles must match exactly, since later drags start from them; the rotations
        // themselves are allowed half a degree.
        Assert.Equal((pitch, yaw), (Rotator.xAngle, Rotator.yAngle));
        Assert.Equal(pitch, Rotator.currentX);
        Assert.True(Quaternion.Angle(Quaternion.Euler(pitch, 0f, 0f), Rotator.transform.localRotation) < 0.5f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, yaw, 0f), Rotator.model.localRotation) < 0.5f);
    }

    [Fact]
    public void The_up_hint_straightens_the_model_before_tilting_the_pivot()
    {
        Rotator.model!.localRotation = Quaternion.Euler(0f, 60f, 0f);
        Rotator.RotateFollowHint(PixelCubeSide.Up);
        _t.Seconds(0.3f);
        // After 0.3 seconds the pivot is still level although its target is 90 degrees, so the
        // tilt has to wait for the model's yaw. By 0.8 seconds in all it has arrived.
        Assert.True(Quaternion.Angle(Quaternion.identity, Rotator.transform.localRotation) < 1f);
        _t.Seconds(0.5f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(90f, 0f, 0f), Rotator.transform.localRotation) < 0.5f);
    }

    [Fact]
    public void A_drag_ends_at_a_second_finger_and_at_a_long_press()
    {
        var corner = new Vector2(120f, 1500f);
        Drag(corner, new Vector2(-60f, 0f), 2);
        Assert.True(Rotator.isRotateByMouse);
        // The first finger is still down here, so it is the second touch that ends the drag.
        InputInjection.TouchDown(new Vector2(800f, 1500f), 1);
        _t.App.Step();
        Assert.False(Rotator.isRotateByMouse);
        InputInjection.TouchUp(new Vector2(800f, 1500f), 1);
        InputInjection.TouchUp(corner + new Vector2(-60f, 0f));
        // Both fingers are lifted and two frames pass, so the press below starts as a new touch.
        _t.App.Step(2);

        var cube = VisibleCube(Game.numberSelected)!;
        InputInjection.TouchDown(ScreenOf(cube));
        _t.App.Step();
        // A press on a cube counts as a drag at first; holding it still for 0.4 seconds turns it
        // into a long click, which ends the turning while the finger stays down.
        Assert.True(Rotator.isRotateByMouse);
        _t.Seconds(0.4f);
        Assert.True(XepHinhControl.Instance!.isLongClick);
        Assert.False(Rotator.isRotateByMouse);
        InputInjection.TouchUp(ScreenOf(cube));
        _t.App.Step();
    }
}
