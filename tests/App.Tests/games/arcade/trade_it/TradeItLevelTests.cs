using App.Tests.Support;
using Game21;

namespace App.Tests.Games.TradeIt;

/// <summary>The level: migration of the older key, the defaults, and a broken record that must not lose the level.</summary>
public sealed class TradeItLevelTests
{
    [Theory]
    [InlineData(7, "{\"Level\":3}", 7, "{\"Level\":7}", false)]   // the legacy level wins, is written, the old key goes
    [InlineData(7, "{\"Level\":9}", 9, "{\"Level\":9}", true)]    // the record is ahead: both left as they are
    [InlineData(null, "{\"Level\":0}", 1, "{\"Level\":1}", false)] // a zero level is lifted to 1 and saved
    [InlineData(null, null, 1, null, false)]                      // first start: level 1, nothing written
    [InlineData(4, "not json", 4, "not json", true)]              // unreadable: the legacy level, nothing overwritten
    [InlineData(null, "{\"Level\":", 1, "{\"Level\":", false)]    // unreadable and no legacy key: level 1
    public void The_level_is_read_and_migrated(int? legacy, string? json, int level, string? storedAfter, bool legacyKept)
    {
        using var app = new HeadlessApp();
        if (legacy is { } l) PlayerPrefs.SetInt(TradeItLevelStore.LegacyKey, l);
        if (json is not null) PlayerPrefs.SetString(TradeItLevelStore.SaveKey, json);
        var data = TradeItLevelStore.Load();
        Assert.Equal(level, data.Level);
        Assert.Equal(storedAfter, PlayerPrefs.HasKey(TradeItLevelStore.SaveKey) ? PlayerPrefs.GetString(TradeItLevelStore.SaveKey) : null);
        Assert.Equal(legacy is not null && legacyKept, PlayerPrefs.HasKey(TradeItLevelStore.LegacyKey));
    }

    [Fact]
    public void A_broken_record_is_reported()
    {
        using var app = new HeadlessApp();
        PlayerPrefs.SetString(TradeItLevelStore.SaveKey, "[1,2]");
        var errors = new List<string>();
        void OnLog(string text, string _, LogType type) { if (type == LogType.Error) errors.Add(text); }
        Debug.logMessageReceived += OnLog;
        try { TradeItLevelStore.Load(); }
        finally { Debug.logMessageReceived -= OnLog; }
        Assert.Contains(errors, e => e.Contains(TradeItLevelStore.SaveKey));
    }
}
