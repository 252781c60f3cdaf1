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
        Assert.True(_app.StepUntil(() => rc.configFetched));
        Assert.True(rc.isInitialized && rc.IsReady);
        Assert.Equal("1,game_a;", rc.GetSlotOrder());
        Assert.Equal(90f, rc.GetAdInterval("game_pop_it_1_interval"));
        Assert.Equal(30f, rc.GetAdInterval("game_pop_it_4_interval"));
        Assert.Equal(30f, rc.GetAdInterval("game_not_in_the_table_interval"));
        Assert.True(rc.CanForceUpdate());
        Assert.Equal("b", rc.GetAssetBundleDict()!["a"]);
        Assert.Equal(2, rc.GetAppOpenFromSession());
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
        _app.StepUntil(() => rc.configFetched, 60);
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
        Assert.True(_app.StepUntil(() => rc.configFetched));
        _log.Clear();
        Assert.Null(rc.GetAssetBundleDict());
        Assert.Equal(errorLogged ? 1 : 0, _log.Count(l => l.type == LogType.Error));
    }

    [Fact]
    public void A_bad_remote_number_falls_back_with_an_error()
    {
        WriteRemote("\"game_pop_it_1_interval\": \"soon\"");
        var rc = StartManager();
        Assert.True(_app.StepUntil(() => rc.configFetched));
        Assert.Equal(30f, rc.GetAdInterval("game_pop_it_1_interval"));
        Assert.Contains(_log, l => l.type == LogType.Error && l.msg.Contains("soon"));
    }
}
