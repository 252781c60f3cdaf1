using IAP;
using Platform.Store;

namespace App.Tests.Purchase;

/// <summary>The store's files as they may be found on disk: null entries and oversized files are skipped, logged.</summary>
public class StoreFileTests
{
    static List<string> Errors(Action run)
    {
        var errors = new List<string>();
        void OnLog(string m, string s, LogType t) { if (t is LogType.Error or LogType.Exception) errors.Add(m); }
        Debug.logMessageReceived += OnLog;
        try { run(); }
        finally { Debug.logMessageReceived -= OnLog; }
        return errors;
    }

    static string Record(string state = "0") =>
        $"{{\"state\":{state},\"transactionId\":\"VT-1\",\"purchaseTicks\":{DateTime.Now.Ticks},\"expireTicks\":{DateTime.Now.AddDays(3).Ticks},\"pendingUntilTicks\":0}}";

    [Theory]
    [InlineData("{{\"{0}\": null}}", false)]
    [InlineData("{{\"{0}\": null, \"{1}\": {2}}}", true)]
    [InlineData("{{\"{1}\": {2}, \"{0}\": null}}", true)]
    public void A_null_purchase_record_is_skipped_and_the_others_kept(string pattern, bool coinsKept)
    {
        using var f = new StoreFixture();
        File.WriteAllText(f.App.PathIn(StoreController.RecordsFile), string.Format(pattern, StoreFixture.NoAds, StoreFixture.Coins, Record()));
        var errors = Errors(() =>
        {
            f.Restart();
            f.App.Step(30);
        });
        Assert.Contains(errors, e => e.Contains(StoreController.RecordsFile) && e.Contains("null"));
        Assert.DoesNotContain(errors, e => e.Contains("NullReference"));
        Assert.Null(IAPManager.StoreController!.GetPurchaseState(StoreFixture.NoAds));
        Assert.Equal(coinsKept, IAPManager.IsNonConsumableProductBought(StoreFixture.Coins));
    }

    public static TheoryData<string> BadCaches => new()
    {
        "{\"Products\":[null],\"PendingStoreProducts\":[],\"SubscriptionInfos\":[]}",
        "{\"Products\":[{\"definition\":null,\"metadata\":null}, null],\"PendingStoreProducts\":[null],\"SubscriptionInfos\":[null]}",
        "{\"Products\":[{\"definition\":{\"id\":\"" + StoreFixture.NoAds + "\",\"payouts\":[null]},\"metadata\":null}],\"PendingStoreProducts\":[],\"SubscriptionInfos\":[]}",
        "{\"Products\":[{\"definition\":{\"id\":\"" + StoreFixture.NoAds + "\",\"payouts\":null},\"metadata\":{\"localizedPriceString\":null}}],\"PendingStoreProducts\":null,\"SubscriptionInfos\":null}",
    };

    [Theory]
    [MemberData(nameof(BadCaches))]
    public void Null_entries_in_the_saved_store_cache_are_skipped_at_start(string cache)
    {
        using var f = new StoreFixture();
        PlayerPrefs.SetString(IAPManager.IAPCacheKey, cache);
        PlayerPrefs.Save();
        var errors = Errors(() =>
        {
            f.Restart();
            f.App.Step(30);
        });
        Assert.DoesNotContain(errors, e => e.Contains("NullReference"));
        Assert.True(IAPManager.IsInitialized);
        Assert.NotNull(IAPManager.GetCachedProduct(StoreFixture.NoAds)?.definition);
        Assert.DoesNotContain("null", PlayerPrefs.GetString(IAPManager.IAPCacheKey).Replace("\"localizedPriceString\":null", ""));
        // buying still works after such a start
        bool bought = false;
        IAPManager.BuyProduct(StoreFixture.Coins, _ => bought = true, null);
        Assert.True(f.App.StepUntil(() => bought));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("oversized")]
    public void An_unreadable_purchases_file_is_kept_aside_before_the_next_purchase_rewrites_it(string content)
    {
        using var f = new StoreFixture();
        var path = f.App.PathIn(StoreController.RecordsFile);
        if (content == "oversized")
            File.WriteAllText(path, $"{{\"{StoreFixture.NoAds}\": {Record()}, \"pad\": \"{new string('x', (int)StoreController.MaxRecordsBytes)}\"}}");
        else File.WriteAllText(path, content);
        var original = File.ReadAllBytes(path);
        var errors = Errors(() => f.Restart());
        Assert.Contains(errors, e => e.Contains(StoreController.RecordsFile));
        Assert.Null(IAPManager.StoreController!.GetPurchaseState(StoreFixture.NoAds));
        bool bought = false;
        IAPManager.BuyProduct(StoreFixture.Coins, _ => bought = true, null);
        Assert.True(f.App.StepUntil(() => bought));
        var aside = Assert.Single(Directory.GetFiles(f.App.DataDir, StoreController.RecordsFile + ".corrupt-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
    }
}
