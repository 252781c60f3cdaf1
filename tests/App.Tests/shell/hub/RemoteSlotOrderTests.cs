using Vantor;

namespace App.Tests.shell.hub;

/// <summary>The remote slot order: a good value reorders the hub, one that would show no game is refused.</summary>
public class RemoteSlotOrderTests
{
    static string Remote(string order) =>
        "{\"values\": {\"slot_order_new\": " + System.Text.Json.JsonSerializer.Serialize(order) + "}, \"behaviour\": {\"delay_ms\": 0}}";

    static (string[] shown, List<string> errors) Open(string order)
    {
        var errors = new List<string>();
        void OnLog(string m, string s, LogType t) { if (t == LogType.Error) errors.Add(m); }
        Debug.logMessageReceived += OnLog;
        try
        {
            using var hub = new HubFixture(Remote(order));
            Assert.True(hub.app.StepUntil(() => RemoteConfigManager.Instance is { configFetched: true }));
            hub.app.Step(3);
            return (hub.Hub.slots.Where(s => s.gameObject.activeSelf).Select(s => s.sceneName).ToArray(), errors);
        }
        finally { Debug.logMessageReceived -= OnLog; }
    }

    static string Game(int i) => GameCatalogue.Games[i].SceneName;

    [Fact]
    public void A_good_value_shows_exactly_the_games_it_names()
    {
        var (shown, errors) = Open($"1,{Game(2)};2,{Game(0)};");
        Assert.Equal(new[] { Game(2), Game(0) }, shown);
        Assert.DoesNotContain(errors, e => e.Contains("slot order"));
    }

    [Theory]
    [InlineData("1,{0}")]                           // no closing ";": no slot is in range
    [InlineData("{0}")]
    [InlineData("1,game_nowhere;2,game_neither;")] // names only scenes the hub does not have
    [InlineData("garbage")]
    public void A_value_that_would_show_no_game_is_logged_and_the_default_order_stays(string pattern)
    {
        var (shown, errors) = Open(string.Format(pattern, Game(0)));
        Assert.Equal(GameCatalogue.Games.Select(g => g.SceneName).Take(shown.Length), shown);
        Assert.True(shown.Length >= 2);
        Assert.Contains(errors, e => e.Contains("would show no game") && e.Contains("keeping the default order"));
    }
}
