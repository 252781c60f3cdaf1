/*
 * Drives the pottery scenes through PotteryPlay and judges sound in two ways: AudioLog tells
 * whether a clip was ever started, and the live WheelAudio sources give its present volume and
 * pitch. A test must open its scene before reading Audio, which searches the scene anew on each
 * use.
 */
using Vantor.Games.Pottery;

namespace App.Tests.Games.Pottery;

/// <summary>The wheel's hum follows its speed; the clay squishes while a finger shapes it and falls quiet after.</summary>
public class WheelSoundTests : IDisposable
{
    readonly PotteryPlay _play = new();
    public void Dispose() => _play.Dispose();

    static WheelAudio Audio => EngineObject.FindObjectOfType<WheelAudio>()!;

    [Theory]
    [InlineData(PotteryScene.SceneName)]
    [InlineData(PotteryStudioScene.SceneName)]
    public void The_hum_starts_with_the_wheel_and_its_pitch_follows_the_speed(string scene)
    {
        _play.Open(scene);
        _play.Seconds(1f);
        Assert.True(AudioLog.Played(PotterySounds.Hum));
        Assert.True(Audio.hum!.isPlaying);
        Assert.True(Audio.hum.volume > 0.1f);
        float full = Audio.hum.pitch;
        // Speed is judged against referenceSpeed, so doubling the reference stands in for a wheel
        // at half its speed without touching the wheel itself.
        Audio.referenceSpeed *= 2f;
        _play.Step(2);
        Assert.True(Audio.hum.pitch < full - 0.1f, "a slower wheel hums lower");
    }

    [Fact]
    public void Shaping_the_clay_squishes_and_the_squish_fades_once_the_finger_stops()
    {
        _play.Open(PotteryStudioScene.SceneName);
        _play.Step(10);
        // The squish loop is judged by its volume, not by whether it plays, since it can run
        // silently.
        Assert.Equal(0f, Audio.squish!.volume);
        var band = Camera.main!.WorldToScreenPoint(GameObject.Find("Band 5")!.transform.position);
        var at = new Vector2(700, band.Y);
        _play.Down(at);
        // Twenty moves of 4 pixels end 80 pixels to the right, where the finger is lifted below.
        for (int i = 1; i <= 20; i++) _play.Move(at + new Vector2(i * 4, 0));
        Assert.True(AudioLog.Played(PotterySounds.Squish));
        Assert.True(Audio.squish.volume > 0.2f, $"squish at {Audio.squish.volume}");
        _play.Up(at + new Vector2(80, 0));
        _play.Seconds(1.5f);
        Assert.True(Audio.squish.volume < 0.01f);
    }

    [Fact]
    public void A_press_that_catches_no_clay_makes_no_squish()
    {
        _play.Open(PotteryScene.SceneName);
        _play.Step(10);
        _play.Drag(new Vector2(540, 1824), new Vector2(600, 1824));
        Assert.False(AudioLog.Played(PotterySounds.Squish));
    }
}
