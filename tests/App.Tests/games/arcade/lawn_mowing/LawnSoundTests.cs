using Vantor;
using Vantor.CutGrass2;
using static App.Tests.Games.LawnMowing.LawnPlay;

namespace App.Tests.Games.LawnMowing;

/// <summary>What the garden sounds like: the engine's hum, one swish for a run of cuts, the engine stopping and the jingle.</summary>
public sealed class LawnSoundTests : IDisposable
{
    readonly LawnPlay _play = new();
    public void Dispose() => _play.Dispose();

    [Fact]
    public void The_engine_hums_cuts_swish_without_restarting_and_the_end_stops_the_engine_with_a_jingle()
    {
        AudioLog.Clear();
        _play.OpenAndGlide();
        Assert.True(AudioLog.Played("LawnMowerHum"));
        Assert.True(AudioManager.instance!.loopingSFXSource!.isPlaying);

        AudioLog.Clear();
        TheMower.OnGrassEnter(Lawn.grassCol[3000]);
        TheMower.OnGrassEnter(Lawn.grassCol[3001]);
        _play.Step(3);
        TheMower.OnGrassEnter(Lawn.grassCol[3002]);
        Assert.Equal(1, AudioLog.CountOf("LawnCutSwish"));
        _play.Seconds(0.4f);
        TheMower.OnGrassEnter(Lawn.grassCol[3003]);
        Assert.Equal(2, AudioLog.CountOf("LawnCutSwish"));

        _play.CutAllBut(0);
        Assert.False(AudioManager.instance!.loopingSFXSource!.isPlaying);
        Assert.True(AudioLog.Played("LawnMowerStop"));
        Assert.True(AudioLog.Played("Success"));
    }

    [Fact]
    public void The_engine_note_rises_while_the_mower_drives_and_settles_when_it_stops()
    {
        _play.OpenAndGlide();
        var hum = AudioManager.instance!.loopingSFXSource!;
        Assert.Equal(1f, hum.pitch, 2);
        var far = ScreenOf(new Vector3(0.06f, 0f, 1.5f));
        _play.Down(far);
        for (int i = 0; i < 30; i++) _play.Move(far);
        Assert.True(hum.pitch > 1.1f, $"pitch {hum.pitch}");
        _play.Up(far);
        _play.Seconds(1.5f);
        Assert.True(hum.pitch < 1.02f, $"pitch {hum.pitch}");
    }

    [Fact]
    public void The_hub_names_the_game_apart_from_the_grid_mowing_puzzle()
    {
        var lawn = GameCatalogue.Find(LawnMowingScene.SceneName)!;
        var grid = GameCatalogue.Find("game_cut_grass")!;
        Assert.NotEqual(grid.DisplayName, lawn.DisplayName);
        Assert.Contains(lawn, GameCatalogue.Games);
        Assert.Contains(LawnMowingScene.SceneName, RemoteConfigDefaults.IntervalScenes);
    }
}
