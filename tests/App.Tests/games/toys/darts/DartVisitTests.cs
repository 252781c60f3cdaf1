/*
 * Checks what outlives a dart, a visit or a restart: the chosen look, the picker's listeners,
 * pending spawns and saved unlocks. Looks are picked by tapping the menu's buttons, and the skin
 * that is active on a dart shows the result. Later visits are made by loading the hub scene or
 * restarting the app, then looking at the darts found in the scene.
 */
using Vantor;
using Vantor.Games.Darts;

namespace App.Tests.Games.Darts;

/// <summary>Dart looks through the picker, and what a later visit finds.</summary>
public sealed class DartVisitTests : IDisposable
{
    readonly DartsPlay _play = new();
    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Gives the first active skin, or -1 when none is active.
    /// </summary>
    static int ShownSkin(Dart d) => Array.FindIndex(d.skins, s => s.activeSelf);

    [Fact]
    public void A_look_picked_dresses_the_waiting_dart_and_every_later_one()
    {
        // The unlocks must be saved before Open, so that the reopened menu finds look 3 free and
        // the tap needs no advert.
        PlayerPrefs.SetString(DartsScene.SceneName + "_unlocked", "True, True, True, True, True, True");
        _play.Rig.Open();
        Assert.True(DartsPlay.Menu.btnBalloons.Length >= 6);
        var waiting = DartsPlay.Waiting;
        Assert.Equal(0, ShownSkin(waiting));
        _play.Rig.Tap(App.Tests.Support.GameRig.ScreenCentre(DartsPlay.Menu.btnBalloons[3]));
        Assert.Equal(3, ShownSkin(waiting));
        Assert.False(waiting.hasThrown);
        _play.FlickAtBull();
        _play.Rig.Seconds(DartTemplate.LifeTime * 0.5f + 0.1f);
        Assert.Equal(3, ShownSkin(DartsPlay.Waiting));
    }

    [Fact]
    public void A_dart_that_is_gone_no_longer_listens_to_the_picker()
    {
        _play.FlickAtBull();
        _play.Rig.Seconds(DartTemplate.LifeTime + 0.2f);
        var listeners = DartsPlay.Menu.OnSwitchBaloon!.GetInvocationList();
        // Listeners whose target is an engine object must still be alive; a destroyed one converts
        // to false and fails here.
        Assert.All(listeners, l => Assert.True(l.Target is not EngineObject o || o));
        Assert.Equal(2, listeners.Length); // the spawner and the waiting dart
    }

    [Fact]
    public void Every_later_visit_has_a_dart_ready_and_a_pending_spawn_dies_with_the_visit()
    {
        _play.FlickAtBull();
        // Ten steps are well short of half a life, so the next spawn is still pending when the
        // scene changes.
        _play.Rig.App.Step(10);
        GameCatalogue.RegisterScenes();
        SceneManager.LoadScene(GameCatalogue.HubScene);
        // A whole life is twice the spawn delay, so a spawn that survived the scene change would
        // have shown up by now.
        _play.Rig.Seconds(DartTemplate.LifeTime);
        Assert.Empty(DartsPlay.Darts);
        Assert.Null(DartSpawner.instance);
        // The second pass catches anything the first visit leaves behind, such as an extra dart.
        for (int visit = 0; visit < 2; visit++)
        {
            _play.Rig.Open();
            var dart = Assert.Single(DartsPlay.Darts);
            Assert.False(dart.hasThrown);
        }
    }

    [Fact]
    public void Unlocked_looks_are_kept_across_a_restart()
    {
        _play.Rig.Ads.Load();
        _play.Rig.Tap(App.Tests.Support.GameRig.ScreenCentre(DartsPlay.Menu.btnBalloons[2]));
        // Gives the advert time to finish, since the look is unlocked only after it.
        _play.Rig.Seconds(1f);
        Assert.True(DartsPlay.Menu.isUnlocked[2]);
        _play.Rig.Restart();
        Assert.True(DartsPlay.Menu.isUnlocked[2]);
        Assert.Single(DartsPlay.Darts);
    }
}
