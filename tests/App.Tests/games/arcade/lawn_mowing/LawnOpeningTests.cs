using Vantor.CutGrass2;
using static App.Tests.Games.LawnMowing.LawnPlay;

namespace App.Tests.Games.LawnMowing;

/// <summary>Opening makes the garden in play at once and the others over the next frames, parked and switched off.</summary>
public sealed class LawnOpeningTests : IDisposable
{
    readonly LawnPlay _play = new();
    public void Dispose() => _play.Dispose();

    static int Made() => Enumerable.Range(0, Maps.maps.Count).Count(Maps.maps.IsMade);

    [Fact]
    public void The_garden_in_play_is_there_at_once_and_the_rest_follow_one_a_frame()
    {
        PlayerPrefs.SetInt(MapManager.LevelKey, 3);
        _play.Open();
        Assert.Equal(3, Maps.currentMapIndex);
        Assert.True(Maps.maps.IsMade(3));
        Assert.True(Maps.maps[3].activeSelf);
        Assert.True(Made() < LawnPlans.All.Length);

        _play.Step(LawnPlans.All.Length);
        Assert.Equal(LawnPlans.All.Length, Made());
        for (int i = 0; i < Maps.maps.Count; i++)
        {
            if (i == 3) continue;
            Assert.False(Maps.maps[i].activeSelf);
            Assert.Equal(MapManager.ParkedAt, Maps.maps[i].transform.position);
            Assert.Equal(LawnMowingScene.SceneName, Maps.maps[i].scene.name);
        }
    }

    [Fact]
    public void Closing_early_leaves_no_garden_behind()
    {
        _play.Open();
        _play.Close();
        Assert.Empty(EngineObject.FindObjectsOfType<Map>(true));
    }
}
