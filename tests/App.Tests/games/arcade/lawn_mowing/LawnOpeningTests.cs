using Vantor.CutGrass2;
using static App.Tests.Games.LawnMowing.LawnPlay;

namespace App.Tests.Games.LawnMowing;

/// <summary>
/// Opening makes only the garden in play; the next one is made while the completion card shows, and a garden
/// left behind is let go (its template and its batched meshes with it).
/// </summary>
public sealed class LawnOpeningTests : IDisposable
{
    readonly LawnPlay _play = new();
    public void Dispose() => _play.Dispose();

    static int Made() => Maps.maps.MadeCount;

    [Fact]
    public void Only_the_garden_in_play_is_made_until_its_round_ends_then_the_next_is_parked_ready()
    {
        PlayerPrefs.SetInt(MapManager.LevelKey, 3);
        _play.Open();
        Assert.Equal(3, Maps.currentMapIndex);
        Assert.True(Maps.maps.IsMade(3));
        Assert.True(Maps.maps[3].activeSelf);

        _play.Seconds(2f);
        Assert.Equal(1, Made());
        Assert.Single(EngineObject.FindObjectsOfType<Map>(true));

        _play.FinishLawn();
        _play.Step(2);
        Assert.True(Maps.maps.IsMade(4));
        Assert.Equal(2, Made());
        var parked = Maps.maps[4];
        Assert.False(parked.activeSelf);
        Assert.Equal(MapManager.ParkedAt, parked.transform.position);
        Assert.Equal(LawnMowingScene.SceneName, parked.scene.name);

        // Next plays the garden made for it, not a new one
        _play.PressNext();
        Assert.Same(parked, Maps.currentMap!.gameObject);
        Assert.True(parked.activeSelf);
    }

    [Fact]
    public void A_finished_garden_is_let_go_with_its_template_and_meshes_and_made_again_when_its_turn_comes()
    {
        int last = LawnPlans.All.Length - 1;
        PlayerPrefs.SetInt(MapManager.LevelKey, last);
        _play.Open();
        var first = Maps.maps[last];
        var template = Maps.mapTemplates[last]!;
        var meshes = template.GetComponent<Map>()!.ownMeshes.ToList();
        int blades = first.GetComponent<Map>()!.grassGenerator!.BladeCount;
        Assert.NotEmpty(meshes);
        Assert.Same(meshes[0], first.GetComponent<Map>()!.ownMeshes[0]);

        _play.FinishLawn();
        _play.PressNext();
        _play.Step();
        Assert.Equal(0, Maps.currentMapIndex);
        Assert.False(Maps.maps.IsMade(last));
        Assert.Null(Maps.mapTemplates[last]);
        Assert.True(first == null);
        Assert.True(template == null);
        Assert.All(meshes, m => Assert.True(m == null));
        Assert.Equal(1, Made());

        // the loop comes back to it: made afresh, with its own lawn
        var again = Maps.maps[last];
        Assert.NotSame(first, again);
        Assert.Equal(blades, again.GetComponent<Map>()!.grassGenerator!.BladeCount);
    }

    [Fact]
    public void The_next_garden_is_made_a_step_a_frame_behind_the_card_and_Next_plays_its_lawn_as_grown()
    {
        PlayerPrefs.SetInt(MapManager.LevelKey, 1);
        _play.Open();
        _play.FinishLawn();
        // its template, its parked copy and its lawn each take a frame of their own
        bool Ready() => Maps.maps.IsMade(2) && Maps.maps[2].GetComponent<Map>()!.grassGenerator!.IsFresh;
        for (int f = 0; f < 4 && !Ready(); f++) _play.Step();
        Assert.True(Ready());
        var lawn = Maps.maps[2].GetComponent<Map>()!.grassGenerator!;
        var grown = lawn.meshFilter!.sharedMesh!;

        _play.PressNext();
        Assert.Same(lawn, Lawn);
        Assert.Same(grown, Lawn.meshFilter!.sharedMesh);
        Assert.All(Lawn.curVertices, v => Assert.NotEqual(Vector3.Zero, v));
        Assert.Equal(0, Lawn.grassCol.Count(id => !Lawn.triggers.IsEnabled(id)));

        // the garden played again after a cut is grown anew
        _play.CutAllBut(Lawn.grassCol.Count - 3);
        Assert.False(Lawn.IsFresh);
        Lawn.gameObject.SetActive(false);
        _play.Step();
        Lawn.gameObject.SetActive(true);
        Assert.NotSame(grown, Lawn.meshFilter!.sharedMesh);
        Assert.True(Lawn.IsFresh);
    }

    [Fact]
    public void The_completion_card_is_made_just_after_the_opening_under_the_back_button()
    {
        _play.Open();
        var card = UIManager.Instance!.completeScreen;
        Assert.NotNull(card);
        Assert.False(card!.activeSelf);
        var canvas = card.transform.parent!;
        Assert.True(card.transform.GetSiblingIndex() < canvas.Find("Back Button")!.GetSiblingIndex());
        Assert.True(card.transform.GetSiblingIndex() < canvas.Find("Settings Bar")!.GetSiblingIndex());
        Assert.Single(canvas.GetComponentsInChildren<Engine.UI.Button>(true), b => b.name == "Next Button");
    }

    [Fact]
    public void A_round_that_ends_before_the_card_is_made_still_shows_it()
    {
        var ui = new GameObject("Screen").AddComponent<UIManager>();
        int made = 0;
        ui.makeCompleteScreen = () => { made++; ui.completeScreen = new GameObject("Card"); ui.completeScreen.SetActive(false); };
        ui.ShowCompleteScreen();
        Assert.True(ui.completeScreen!.activeSelf);
        _play.Step(3);
        ui.HideCompleteScreen();
        ui.ShowCompleteScreen();
        Assert.Equal(1, made);
    }

    [Fact]
    public void Closing_early_leaves_no_garden_behind()
    {
        _play.Open();
        _play.Close();
        Assert.Empty(EngineObject.FindObjectsOfType<Map>(true));
    }
}
