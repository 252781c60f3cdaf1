using System.Globalization;
using App.Tests.Support;
using Platform.RemoteConfig;

namespace App.Tests.services;

public class RemoteConfigManagerTests : IDisposable
{
    readonly HeadlessApp _app = new();
    readonly List<(string msg, LogType type)> _log = new();

    public RemoteConfigManagerTests()
    {
        Debug.logMessageReceived += OnLog;
    }

    void OnLog(string m, string s, LogType t) => _log.Add((m, t));

    public void Dispose()
    {
        Debug.logMessageReceived -= OnLog;
        _app.Dispose();
    }

    void WriteRemote(string values, string behaviour = "")
        => File.WriteAllText(_app.PathIn(RemoteConfigService.FileName),
            "{\"values\": {" + values + "}, \"behaviour\": {\"delay_ms\": 0" + (behaviour.Length > 0 ? ", " + behaviour : "") + "}}");

    RemoteConfigManager StartManager()
    {
        var tracking = new GameObject("tracking").AddComponent<TrackingManager>();
        var go = new GameObject("remote");
        RemoteConfigManager rc;
        using (WakeBatch.Begin())
        {
            rc = go.AddComponent<RemoteConfigManager>();
            rc.tracking = tracking;
            rc.appOpenAdsGate = new AppOpenAdsGate();
        }
        return rc;
    }

    // the chain's steps run on workers: how many frames they take depends on the machine, so tests wait for its end
    bool Fetched(RemoteConfigManager rc) => _app.WaitFor(() => rc.configFetched);

    // the chain's end, whichever way it ends: fetched, cut short by a cancelled step, or never started for a missing
    // dependency
    bool ChainEnded(RemoteConfigManager rc) => rc.configFetched
        || _log.Any(l => l.msg.StartsWith("Remote config: ") && l.msg.EndsWith(" was cancelled"))
        || _log.Any(l => l.msg.Contains("Could not resolve all remote config dependencies"));

    [Fact]
    public void Before_initialisation_the_getters_give_their_fallbacks()
    {
        var rc = new GameObject("remote").AddComponent<RemoteConfigManager>();
        Assert.Equal(30f, rc.GetAdInterval("game_pop_it_1_interval"));
        Assert.Equal("", rc.GetSlotOrder());
        Assert.Contains(_log, l => l.msg == "Not init");
        Assert.Equal(5, rc.GetLimitSkipNoAdsOffer());
        Assert.False(rc.CanForceUpdate());
        Assert.Null(rc.GetAssetBundleDict());
    }

    [Fact]
    public void After_the_chain_remote_values_answer_and_defaults_fill_the_rest()
    {
        WriteRemote("\"slot_order_new\": \"1,game_a;\", \"game_pop_it_1_interval\": -1, \"force_update\": true, \"asset_bundle_dict\": \"{\\\"a\\\":\\\"b\\\"}\"");
        var rc = StartManager();
        Assert.True(Fetched(rc));
        Assert.True(rc.isInitialized && rc.IsReady);
        Assert.Equal("1,game_a;", rc.GetSlotOrder());
        Assert.Equal(90f, rc.GetAdInterval("game_pop_it_1_interval"));
        Assert.Equal(30f, rc.GetAdInterval("game_pop_it_4_interval"));
        Assert.Equal(30f, rc.GetAdInterval("game_not_in_the_table_interval"));
        Assert.True(rc.CanForceUpdate());
        Assert.Equal("b", rc.GetAssetBundleDict()!["a"]);
        Assert.Equal(2, rc.GetAppOpenFromSession());
    }

    // the steps and their waits need no frame: the chain ends on its worker while the main loop stands still, and
    // what it found reaches the app in the next frame
    [Fact]
    public void The_chain_ends_without_frames_and_its_outcome_arrives_in_the_next_one()
    {
        WriteRemote("\"slot_order_new\": \"3,game_c;\"");
        var rc = StartManager();
        _app.Step();
        Assert.NotNull(rc.Chain);
        Assert.True(SpinWait.SpinUntil(() => rc.Chain!.IsCompleted, 30_000), "the chain waited for frames");
        Assert.True(rc.Chain!.IsCompletedSuccessfully);
        _app.Step();
        Assert.True(rc.isInitialized && rc.IsReady && rc.configFetched);
        Assert.Equal("3,game_c;", rc.GetSlotOrder());
        Assert.DoesNotContain(_log, l => l.type is LogType.Error or LogType.Exception or LogType.Warning);
    }

    // once the configuration is in, this start is counted among the day's; from the remotely set start of the day on
    // (the second, by the compiled-in default) an app-open advert is asked for
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 4)]
    [InlineData(-1, 5)]
    [InlineData(null, 3)]
    public void The_days_starts_are_counted_and_from_the_second_an_app_open_advert_is_asked_for(int? lastStartDaysAgo, int startsThatDay)
    {
        var setUpDay = DateTime.Today;
        if (lastStartDaysAgo is { } ago) PlayerPrefs.SetString(AppOpenAdsGate.KEY_DATETIME, setUpDay.AddDays(ago).ToString(CultureInfo.InvariantCulture));
        else PlayerPrefs.SetString(AppOpenAdsGate.KEY_DATETIME, "not a date");
        PlayerPrefs.SetInt(AppOpenAdsGate.KEY_SESSION, startsThatDay);
        WriteRemote("");
        int asked = 0;
        var before = AppOpenAdsGate.loadAppOpenAd;
        AppOpenAdsGate.loadAppOpenAd = () => asked++;
        try
        {
            var rc = StartManager();
            Assert.True(Fetched(rc));
            var gate = rc.appOpenAdsGate!;
            // the day the count was made on decides (a run over midnight starts a new day)
            bool sameDay = lastStartDaysAgo is { } a && gate.today == setUpDay.AddDays(a);
            int expected = sameDay ? startsThatDay + 1 : 1;
            Assert.Equal(expected, PlayerPrefs.GetInt(AppOpenAdsGate.KEY_SESSION));
            Assert.Equal(gate.today.ToString(CultureInfo.InvariantCulture), PlayerPrefs.GetString(AppOpenAdsGate.KEY_DATETIME));
            Assert.Equal(expected >= 2 ? 1 : 0, asked);
        }
        finally { AppOpenAdsGate.loadAppOpenAd = before; }
    }

    [Theory]
    [InlineData("\"fetch\": \"fail\"", true, true)]
    [InlineData("\"activate\": \"fail\"", true, true)]
    [InlineData("\"defaults\": \"fail\"", true, true)]
    [InlineData("\"fetch\": \"cancel\"", false, true)]
    [InlineData("\"defaults\": \"cancel\"", false, true)]
    [InlineData("\"dependency\": \"missing\"", false, false)]
    public void Each_branch_of_the_chain(string behaviour, bool fetched, bool initialised)
    {
        WriteRemote("\"slot_order_new\": \"2,game_b;\"", behaviour);
        var rc = StartManager();
        Assert.True(_app.WaitFor(() => ChainEnded(rc)), "the start-up chain did not end");
        _app.Step(10);
        Assert.Equal(fetched, rc.configFetched);
        Assert.Equal(initialised, rc.isInitialized);
        Assert.Equal(initialised, rc.IsReady);
        if (!initialised) Assert.Contains(_log, l => l.type == LogType.Error && l.msg.Contains("UnavailableMissing"));
    }

    [Theory]
    [InlineData("\"   \"", false)]
    [InlineData("\"{not json\"", true)]
    public void A_bad_bundle_dictionary_gives_null(string value, bool errorLogged)
    {
        WriteRemote("\"asset_bundle_dict\": " + value);
        var rc = StartManager();
        Assert.True(Fetched(rc));
        _log.Clear();
        Assert.Null(rc.GetAssetBundleDict());
        Assert.Equal(errorLogged ? 1 : 0, _log.Count(l => l.type == LogType.Error));
    }

    [Fact]
    public void A_bad_remote_number_falls_back_with_an_error()
    {
        WriteRemote("\"game_pop_it_1_interval\": \"soon\"");
        var rc = StartManager();
        Assert.True(Fetched(rc));
        Assert.Equal(30f, rc.GetAdInterval("game_pop_it_1_interval"));
        Assert.Contains(_log, l => l.type == LogType.Error && l.msg.Contains("soon"));
    }

    // the file as a whole is of the wrong shape: the chain runs on the compiled-in defaults
    [Theory]
    [InlineData("[1, 2, 3]", "the top level is a list")]
    [InlineData("\"slot_order_new\"", "the top level is a text")]
    [InlineData("42", "the top level is a number")]
    [InlineData("null", "the top level is null")]
    [InlineData("{\"values\": [1], \"behaviour\": {\"delay_ms\": 0}}", "\"values\" is a list")]
    [InlineData("{\"values\": {\"slot_order_new\": \"1,x;\"}, \"behaviour\": 7}", "\"behaviour\" is a number")]
    public void A_file_of_the_wrong_shape_is_reported_as_such_and_the_defaults_serve(string file, string cause)
    {
        File.WriteAllText(_app.PathIn(RemoteConfigService.FileName), file);
        var rc = StartManager();
        Assert.True(Fetched(rc), "remote configuration was turned off");
        Assert.True(rc.isInitialized);
        Assert.Equal(30f, rc.GetAdInterval("game_pop_it_1_interval"));
        if (!file.Contains("1,x;")) Assert.Equal("", rc.GetSlotOrder());
        var errors = _log.Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.msg).ToList();
        Assert.Single(errors, e => e.Contains(cause));
        Assert.DoesNotContain(errors, e => e.Contains("dependencies"));
    }

    // one behaviour field of the wrong type keeps its default; the rest of the file still counts
    [Theory]
    [InlineData("\"delay_ms\": \"fast\"", "\"delay_ms\" is not a number")]
    [InlineData("\"delay_ms\": 0, \"dependency\": 5", "\"dependency\" is not a text")]
    [InlineData("\"delay_ms\": 0, \"fetch\": {\"when\": \"now\"}", "\"fetch\" is not a text")]
    [InlineData("\"delay_ms\": [0], \"activate\": true", "\"activate\" is not a text")]
    public void A_wrongly_typed_behaviour_field_is_reported_and_the_values_still_apply(string behaviour, string cause)
    {
        File.WriteAllText(_app.PathIn(RemoteConfigService.FileName),
            "{\"values\": {\"game_pop_it_1_interval\": 45}, \"behaviour\": {" + behaviour + "}}");
        var rc = StartManager();
        Assert.True(Fetched(rc), "remote configuration was turned off");
        Assert.Equal(45f, rc.GetAdInterval("game_pop_it_1_interval"));
        var errors = _log.Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.msg).ToList();
        Assert.Single(errors, e => e.Contains(cause));
        Assert.DoesNotContain(errors, e => e.Contains("dependencies"));
    }

    [Fact]
    public void An_oversized_file_is_not_read_and_the_defaults_serve()
    {
        var path = _app.PathIn(RemoteConfigService.FileName);
        File.WriteAllText(path, "{\"values\": {\"game_pop_it_1_interval\": 45, \"pad\": \"" + new string('x', (int)RemoteConfigService.MaxFileBytes) + "\"}}");
        var rc = StartManager();
        Assert.True(Fetched(rc));
        Assert.Equal(30f, rc.GetAdInterval("game_pop_it_1_interval"));
        Assert.Contains(_log, l => l.type == LogType.Error && l.msg.Contains("more than the 1 MB allowed"));
    }
}
