using Vantor.CutGrass2;
using static App.Tests.Games.LawnMowing.LawnPlay;

namespace App.Tests.Games.LawnMowing;

/// <summary>The same drive in the game: the glide at the start of a garden and the continue screen.</summary>
public sealed class MowerDriveTests : IDisposable
{
    readonly LawnPlay _play = new();
    public void Dispose() => _play.Dispose();

    [Fact]
    public void The_finger_does_not_steer_during_the_glide_which_ends_at_the_gate_facing_the_lawn()
    {
        _play.Open();
        Assert.False(Steering.enableMovement);
        _play.Down(ScreenOf(new Vector3(2f, 0f, -9f)));
        for (int i = 0; i < 40; i++) _play.Move(ScreenOf(new Vector3(2f, 0f, -9f)));
        Assert.Equal(0.06f, MowerAt.X, 3);
        for (int i = 0; i < 60 && !Steering.enableMovement; i++) _play.Move(ScreenOf(new Vector3(2f, 0f, -9f)));
        Assert.True(Steering.enableMovement);
        Assert.Equal(MoveOnTouch.GlideTo.X, MowerAt.X, 3);
        Assert.Equal(MoveOnTouch.GlideTo.Y, MowerAt.Y, 3);
        Assert.Equal(MoveOnTouch.GlideTo.Z, MowerAt.Z, 3);
        Assert.Equal(Quaternion.Identity, TheMower.transform.rotation);
        // from then on the same finger steers
        for (int i = 0; i < 20; i++) _play.Move(ScreenOf(new Vector3(2f, 0f, -9f)));
        Assert.True(MowerAt.X > 0.3f);
    }

    [Fact]
    public void A_held_finger_drives_and_cuts_and_the_continue_screen_stops_the_mower()
    {
        _play.OpenAndGlide();
        var target = ScreenOf(new Vector3(0.06f, 0f, -4f));
        _play.Down(target);
        for (int i = 0; i < 30; i++) _play.Move(target);
        Assert.True(MowerAt.Z > -7.6f, $"the mower stayed at {MowerAt}");
        Assert.True(Maps.currentMap!.RemainingGrass < 5000);
        _play.Up(target);

        _play.ShowContinueScreen();
        var at = MowerAt;
        _play.Down(target);
        for (int i = 0; i < 30; i++) _play.Move(target);
        _play.Up(target);
        Assert.Equal(at, MowerAt);
        Assert.False(Steering.touching);
    }
}
