/*
 * Follows a level from an emptied tray to the complete panel, the stored level number and a
 * restart. Match3DPlay can write a level to PlayerPrefs before the scene opens, and its Restart
 * reopens the scene, so what was saved is read back. Some tests clear the tray by dragging pairs;
 * the last empties the list by hand and calls CheckCompleteLevel itself.
 */
using Match3D;

namespace App.Tests.Games.Match3D;

/// <summary>Clearing a level, moving on, and the level kept across a restart of the app.</summary>
public sealed class Match3DLevelTests
{
    static void ClearTutorial(Match3DPlay play)
    {
        for (int row = 0; row < 4; row++)
        {
            // Popped pairs leave the list, so index 0 is a fresh object in every round, provided
            // that WaitForPop has let the previous pair go.
            var a = play.Active[0];
            var b = a.pairedObject!;
            play.DragToZone(a);
            play.Run(0.4f);
            play.DragToZone(b);
            play.WaitForPop();
        }
    }

    [Fact]
    public void ClearingTheTutorialShowsTheCompletePanelAndBlocksPicking()
    {
        using var play = new Match3DPlay();
        ClearTutorial(play);
        Assert.Empty(play.Active);
        Assert.True(play.Game.canvasComplete!.activeSelf);
        Assert.False(play.Game.enableRaycast);
        Assert.True(Match3DPlay.Played(Match3DSounds.Complete));
        // -99 is what StoredLevel returns when the key is missing: clearing the level saves
        // nothing until the next button is pressed.
        Assert.Equal(-99, play.StoredLevel);
    }

    [Fact]
    public void NextStoresTheLevelAndARestartOpensItWithItsHeap()
    {
        using var play = new Match3DPlay();
        ClearTutorial(play);
        var next = play.Game.canvasComplete!.GetComponentsInChildren<Engine.UI.Button>().Single();
        next.onClick.Invoke();
        Assert.Equal(2, play.StoredLevel);
        Assert.False(play.Game.canvasComplete.activeSelf);
        Assert.True(play.Game.enableRaycast);

        play.Restart();
        Assert.Equal(2, play.StoredLevel);
        Assert.Equal("Level 2", play.Game.levelText!.text);
        Assert.False(play.Spawner.TutorialShowing);
        Assert.InRange(play.Active.Count / 2, 6, 12);
        Assert.All(play.Game.adsIcon, b => Assert.True(b!.activeSelf));
    }

    [Fact]
    public void LeavingMidLevelKeepsTheStoredLevel()
    {
        using var play = new Match3DPlay(7);
        play.DragToZone(play.Active[0]);
        play.Restart();
        Assert.Equal(7, play.StoredLevel);
        Assert.Equal("Level 7", play.Game.levelText!.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void ADamagedStoredLevelPlaysLevelOneAndSaysSo(int stored)
    {
        // The handler must be attached before the game opens, since the error is logged while the
        // level loads, and it is removed in the finally block because the log event is static and
        // outlives the test.
        var errors = new List<string>();
        void OnLog(string m, string s, LogType t) { if (t == LogType.Error) errors.Add(m); }
        Debug.logMessageReceived += OnLog;
        try
        {
            using var play = new Match3DPlay(stored);
            Assert.Equal("Level 1", play.Game.levelText!.text);
            Assert.True(play.Spawner.TutorialShowing);
            Assert.Contains(errors, e => e.Contains("stored level"));
            // A free hint shows that the game treats the level as level 1 for adverts too, not
            // only in its label.
            play.Game.OnShowHintButtonClicked();
            Assert.Equal(0, play.AdsAsked);
        }
        finally { Debug.logMessageReceived -= OnLog; }
    }

    [Fact]
    public void TheSceneHasItsOwnGravityAndGivesItBackWhenItCloses()
    {
        using var play = new Match3DPlay();
        Assert.Equal(new Vector3(0f, -40f, 0f), Physics.gravity);
        Assert.True(Physics.queriesHitTriggers);
        SceneManager.LoadScene(Vantor.GameCatalogue.HubScene);
        play.App.Step(3);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.gravity);
    }

    [Fact]
    public void TwoPairsPoppingTogetherClearTheTrayOnce()
    {
        using var play = new Match3DPlay(2);
        int cleared = 0;
        play.Spawner.onCompleteEvent += () => cleared++;
        // Emptying the list by hand lets two checks in a row find an empty tray, as when two pairs
        // pop together; only the first may raise the event.
        play.Active.Clear();
        play.Spawner.CheckCompleteLevel();
        play.Spawner.CheckCompleteLevel();
        Assert.Equal(1, cleared);
        Assert.Equal(1, AudioLog.CountOf(AudioManager.instance!.library!.groupDictionary[Match3DSounds.Complete][0].name));
        // the next heap can be cleared again
        play.Game.NextLevel();
        play.Active.Clear();
        play.Spawner.CheckCompleteLevel();
        Assert.Equal(2, cleared);
    }
}
