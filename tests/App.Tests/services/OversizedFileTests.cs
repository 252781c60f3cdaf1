using App.Tests.Support;
using Platform.Ads;
using Platform.AssetDelivery;
using Platform.Attribution;
using Platform.Settings;
using Platform.Store;

namespace App.Tests.services;

/// <summary>Files of the data folder read at start: one far over its size is not read, and the defaults serve.</summary>
public class OversizedFileTests : IDisposable
{
    readonly HeadlessApp _app = new();
    readonly List<string> _errors = new();

    public OversizedFileTests() => Debug.logMessageReceived += OnLog;

    void OnLog(string m, string s, LogType t) { if (t is LogType.Error or LogType.Exception) _errors.Add(m); }

    public void Dispose()
    {
        Debug.logMessageReceived -= OnLog;
        _app.Dispose();
    }

    /// <summary>Well-formed JSON that sets something, padded to one byte past the limit.</summary>
    void WritePadded(string file, long limit, string members)
    {
        var head = "{" + members + ", \"pad\": \"";
        var pad = new string(' ', (int)(limit + 1 - head.Length - 2));
        File.WriteAllText(_app.PathIn(file), head + pad + "\"}");
        Assert.Equal(limit + 1, new FileInfo(_app.PathIn(file)).Length);
    }

    public enum Reader { PlatformSettings, AdsSettings, DeliverySettings, StoreCatalogue }

    [Theory]
    [InlineData(Reader.PlatformSettings, PlatformSettings.FileName, PlatformSettings.MaxFileBytes, "\"store_outcome\": \"cancel\"")]
    [InlineData(Reader.AdsSettings, AdsSettings.FileName, AdsSettings.MaxFileBytes, "\"load_delay\": 9")]
    [InlineData(Reader.DeliverySettings, DeliverySettings.FileName, DeliverySettings.MaxFileBytes, "\"speed\": 5")]
    [InlineData(Reader.StoreCatalogue, StoreCatalogue.FileName, StoreCatalogue.MaxFileBytes, "\"x\": 1")]
    public void A_settings_file_over_its_limit_is_refused_with_an_error(Reader reader, string file, long limit, string members)
    {
        WritePadded(file, limit, members);
        switch (reader)
        {
            case Reader.PlatformSettings: Assert.Equal("", PlatformSettings.Current.Get("store_outcome")); break;
            case Reader.AdsSettings: Assert.Equal(new AdsSettings().loadDelay, AdsSettings.Load().loadDelay); break;
            case Reader.DeliverySettings: Assert.Equal(new DeliverySettings().speed, DeliverySettings.Load().speed); break;
            case Reader.StoreCatalogue: Assert.Equal(StoreCatalogue.Defaults().Count, StoreCatalogue.Load().Count); break;
        }
        Assert.Contains(_errors, e => e.Contains(file) && e.Contains("allowed; it was not read"));
    }

    [Fact]
    public void A_file_just_within_its_limit_is_still_read()
    {
        var head = "{\"store_outcome\": \"cancel\", \"pad\": \"";
        File.WriteAllText(_app.PathIn(PlatformSettings.FileName), head + new string(' ', (int)(PlatformSettings.MaxFileBytes - head.Length - 2)) + "\"}");
        Assert.Equal("cancel", PlatformSettings.Current.Get("store_outcome"));
        Assert.Empty(_errors);
    }

    [Fact]
    public void An_attribution_id_file_far_longer_than_an_id_is_not_read()
    {
        File.WriteAllText(_app.PathIn("attribution_id.txt"), new string('7', 5 * 1024 * 1024));
        Assert.Equal("", AttributionService.getAttributionId());
        Assert.Contains(_errors, e => e.Contains("Attribution id file"));
    }

    [Fact]
    public void A_log_line_carrying_a_huge_value_is_capped()
    {
        var seen = new List<string>();
        void Keep(string m, string s, LogType t) => seen.Add(m);
        Debug.logMessageReceived += Keep;
        Debug.Log("value: " + new string('v', 5 * 1024 * 1024));
        Debug.logMessageReceived -= Keep;
        var line = Assert.Single(seen);
        Assert.InRange(line.Length, LogText.MaxMessageChars, LogText.MaxMessageChars + 64);
        Assert.EndsWith("more characters)", line);
    }
}
