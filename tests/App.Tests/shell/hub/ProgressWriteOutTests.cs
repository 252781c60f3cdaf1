using Vantor;
using Vantor.PullThePin;

namespace App.Tests.shell.hub;

/// <summary>What a game stores without writing the store out is on disk once the player has left the game.</summary>
public sealed class ProgressWriteOutTests : IDisposable
{
    readonly HubFixture _hub = new();
    public void Dispose() => _hub.Dispose();

    // the file as a crash at this moment would leave it for the next start
    int? LevelOnDisk() =>
        PrefsFile.Load(_hub.app.DataDir).TryGetValue(PullThePinManager.LevelKey, out var e) && e.kind == PrefEntry.Kind.Int ? e.intValue : null;

    [Fact]
    public void A_level_won_is_on_disk_once_the_player_is_back_on_the_hub()
    {
        const string game = PullPinScene.SceneName;
        _hub.OpenSlot(game);
        PullThePinManager.Instance!.PlayNextLevel();   // a win: the level is stored, the store not written out
        _hub.app.Step(2);
        _hub.BackHome(game);
        Assert.Equal(1, LevelOnDisk());
    }
}
