using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.LieDetector;

/// <summary>
/// The scanner's sounds are made behind the opening and handed over as the game screen first shows, whichever way it
/// is reached (the menu's START, or the first visit's tutorial): the first scan is heard in full.
/// </summary>
public sealed class LieDetectorSoundTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_scan_after_the_game_screen_shows_has_its_sounds(bool played)
    {
        using var play = new LieDetectorPlay(played);
        var screen = LieDetectorPlay.Screen;
        Assert.Null(LieDetectorPlay.Scanner.audioScan);
        if (played) screen.OnButtonStartGame();
        else screen.OnButtonGotTutorial();
        play.Rig.App.Step(2);
        AudioLog.Clear();

        Assert.Equal(LieDetectorSounds.ScanName, LieDetectorPlay.Scanner.audioScan?.name);
        Assert.Equal(LieDetectorSounds.CancelName, LieDetectorPlay.Scanner.audioCancel?.name);
        Assert.Equal(LieDetectorSounds.TruthName, LieDetectorPlay.Board.audioTruth?.name);
        Assert.Equal(LieDetectorSounds.LieName, LieDetectorPlay.Board.audioLie?.name);
        Assert.Equal(LieDetectorSounds.BlipName, LieDetectorPlay.Board.audioDetect?.name);
        play.FullScan();
        Assert.True(LieDetectorPlay.Played(LieDetectorSounds.ScanName) > 0);
        Assert.True(LieDetectorPlay.Played(LieDetectorSounds.BlipName) > 0);
    }
}
