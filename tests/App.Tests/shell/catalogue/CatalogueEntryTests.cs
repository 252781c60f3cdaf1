using App.Tests.shell.hub;
using Vantor;

namespace App.Tests.shell.catalogue;

/// <summary>
/// Every entry of the catalogue is a whole game: it opens from the hub headless, shows the back button at the top
/// left, and that button takes the player back; it has its advert-interval key in the remote table and a CI script
/// that plays it in the window.
/// </summary>
public sealed class CatalogueEntryTests
{
    /// <summary>Games the remote table gives no advert interval of their own.</summary>
    static readonly HashSet<string> WithoutIntervalKey = new()
    {
        "game_dice", "game_hidden_object", "game_squeeze", "game_bowling", "game_ping_pong", "game_sketch", "game_marble_run",
    };

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var g in GameCatalogue.Games) data.Add(g.SceneName);
        return data;
    }

    [Fact]
    public void Scene_names_and_slot_names_are_unique_and_every_game_has_an_icon()
    {
        Assert.Equal(GameCatalogue.Games.Count, GameCatalogue.Games.Select(g => g.SceneName).Distinct().Count());
        Assert.Equal(GameCatalogue.Games.Count, GameCatalogue.Games.Select(g => g.DisplayName).Distinct().Count());
        Assert.All(GameCatalogue.Games, g => Assert.NotNull(g.Icon));
    }

    [Theory, MemberData(nameof(Scenes))]
    public void The_game_opens_from_the_hub_and_its_back_button_returns(string scene)
    {
        using var hub = new HubFixture("{\"behaviour\": {\"delay_ms\": 0}}");
        var back = Open(hub, scene);
        if (!back.isActiveAndEnabled)
        {
            // a game may hold its back button back on a first-visit screen (the lie detector's tutorial leads into
            // play): on the next visit it must be there
            hub.Flow.BackMainMenu();
            Assert.True(hub.app.StepUntil(() => !SceneManager.GetSceneByName(scene).isLoaded, 120));
            hub.app.Step(30);
            back = Open(hub, scene);
            Assert.True(back.isActiveAndEnabled, $"{scene}: no back button on the second visit");
        }
        var at = HubFixture.ScreenCentre(back);
        Assert.True(at.X < Screen.width * 0.25f && at.Y > Screen.height * 0.85f, $"{scene}: the back button is at {at}, not at the top left");

        InputInjection.Tap(at);
        Assert.True(hub.app.StepUntil(() => !SceneManager.GetSceneByName(scene).isLoaded, 120), $"{scene}: the back button did not close the game");
        Assert.Equal(GameCatalogue.HubScene, SceneManager.GetActiveScene().name);
    }

    static BackToMainMenuUI Open(HubFixture hub, string scene)
    {
        hub.Flow.StartGame(scene, 1, false);
        Assert.True(hub.app.StepUntil(() => SceneManager.GetSceneByName(scene).isLoaded && SceneManager.GetActiveScene().name == scene, 120), $"{scene} did not open");
        hub.app.Step(20);
        var back = EngineObject.FindObjectsOfType<BackToMainMenuUI>(true).FirstOrDefault(b => b.gameObject.scene.name == scene);
        Assert.True(back is not null, $"{scene} has no back button");
        return back!;
    }

    [Theory, MemberData(nameof(Scenes))]
    public void The_game_has_its_advert_interval_key_and_a_window_script(string scene)
    {
        bool hasKey = RemoteConfigDefaults.IntervalScenes.Contains(scene);
        Assert.True(hasKey != WithoutIntervalKey.Contains(scene), $"{scene}: advert-interval key {(hasKey ? "present but listed as keyless" : "missing")}");

        var scripts = Path.Combine(RepoRoot(), ".ci", "scripts");
        bool scripted = Directory.EnumerateFiles(scripts, "*.txt")
            .Any(f => File.ReadLines(f).Take(3).Any(l => l.Trim() == "# scene: " + scene));
        Assert.True(scripted, $"{scene} has no script in .ci/scripts");
    }

    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, ".ci", "scripts"))) return dir.FullName;
        throw new DirectoryNotFoundException("no .ci/scripts above " + AppContext.BaseDirectory);
    }
}
