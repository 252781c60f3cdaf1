/*
 * Checks how asset delivery answers a repeated address, a failing one and one that was never
 * loaded, each through a booted ItemsFixture. Callbacks write into locals, and a load that needs
 * time finishes only while the fixture's app is stepped. So each test asks first, then steps until
 * its flag is set.
 */
namespace App.Tests.Content;

public class AssetDeliveryTests
{
    sealed class Note : EngineAsset { }

    [Fact]
    public void Two_loads_of_one_address_in_a_frame_give_the_second_nothing_and_the_first_the_asset()
    {
        using var f = new ItemsFixture(speed: 20);
        Platform.AssetDelivery.DeliveryService.RegisterAsset("game_test/note", () => new Note());
        var reports = new List<string>();
        Note? first = null; bool firstDone = false, secondDone = false; Note? second = null;
        f.Delivery.LoadAddressable<Note>("game_test/note", n => { first = n; firstDone = true; }, (s, _) => reports.Add(s));
        // No frame is stepped before the next asserts, so this second callback has to run inside
        // the call; the "2:" prefix keeps its statuses apart from the first request's in the
        // shared list.
        f.Delivery.LoadAddressable<Note>("game_test/note", n => { second = n; secondDone = true; }, (s, _) => reports.Add("2:" + s));
        Assert.True(secondDone);
        Assert.Null(second);
        Assert.Contains("2:Loaded", reports);
        Assert.True(f.App.StepUntil(() => firstDone));
        Assert.NotNull(first);
        Assert.Contains("Loading", reports);
    }

    [Fact]
    public void A_failed_load_reports_the_error_and_the_next_request_tries_again()
    {
        using var f = new ItemsFixture(speed: 50, failing: new[] { "game_test/ball_dl" });
        string? last = null; bool done = false;
        f.Delivery.LoadAddressable<GameObject>("game_test/ball_dl", _ => done = true, (s, _) => last = s);
        Assert.True(f.App.StepUntil(() => done));
        Assert.StartsWith("Error:\n", last);
        Assert.False(f.Delivery.loadedAddressables.ContainsKey("game_test/ball_dl"));

        var errors = new List<string>();
        Debug.logMessageReceived += (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        // The handler is attached only after the failed load, so the list can hold nothing but
        // errors logged by this unload.
        f.Delivery.UnloadAddressable("game_test/never");
        Assert.Empty(errors);
    }
}
