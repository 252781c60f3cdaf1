/*
 * Follows an item from the press of its button to the delivered object: download progress,
 * failure, payment by adverts and what is remembered afterwards. Tests of a single download call
 * the manager with one button from Button, while those about choosing items go through a generator
 * from Buttons and read its list of selections. Downloads and adverts advance only as frames are
 * stepped, so results are awaited with StepUntil. The fixture's speed and failing list decide how
 * each download goes.
 */
using Engine.UI;

namespace App.Tests.Content;

public class DownloadTests
{
    static ContentButtonDownloadable Button(ContentData item)
    {
        var canvas = Vantor.GameChrome.CreateCanvas();
        var b = EngineObject.Instantiate(ContentButtonCards.Downloadable(), canvas.transform);
        b.Init(item);
        b.Interactable = true;
        return b;
    }

    // the items' buttons on a canvas of their own, and the items the player has picked with them
    static (ContentButtonGenerator gen, List<ContentData> selected) Buttons(params ContentData[] items)
    {
        var canvas = Vantor.GameChrome.CreateCanvas();
        var gen = new GameObject("Gen", typeof(RectTransform), typeof(ContentButtonGenerator)).GetComponent<ContentButtonGenerator>()!;
        gen.transform.SetParent(canvas.transform, false);
        gen.normalContentButtonPrefab = ContentButtonCards.Normal();
        gen.downloadableContentButtonPrefab = ContentButtonCards.Downloadable();
        var selected = new List<ContentData>();
        // The listener is added before the buttons are built, so no selection can be missed.
        gen.OnContentSelectEvent.AddListener(selected.Add);
        gen.InitButtons(items);
        return (gen, selected);
    }

    [Fact]
    public void First_download_shows_progress_then_delivers_and_is_remembered()
    {
        // A low speed keeps the download going over enough frames for the progress bar to be seen
        // part full; the tests that only need the result use 50.
        using var f = new ItemsFixture(speed: 2);
        var item = ItemsFixture.Downloadable("ball_dl", 0);
        var button = Button(item);
        Assert.Equal(ContentButtonDownloadable.DownloadState.Owned, button.State);
        GameObject? got = null;
        f.Manager.InstantiateDownloadableContent(item, button, go => got = go);
        Assert.Equal(ContentButtonDownloadable.DownloadState.Downloading, button.State);
        // Both conditions must hold in the same frame: the bar is past a fifth while nothing has
        // been delivered yet.
        Assert.True(f.App.StepUntil(() => button.downloadProgressFill!.fillAmount > 0.2f && got is null));
        Assert.EndsWith("%", button.downloadProgressTxt!.text);
        Assert.True(f.App.StepUntil(() => got is not null, 900), "the first download never completed");
        Assert.Equal(ContentButtonDownloadable.DownloadState.Downloaded, button.State);
        Assert.True(f.Manager.HoldsTemplate(item.AddressableId));
        Assert.Equal("[\"game_test/ball_dl\"]", PlayerPrefs.GetString(ContentManager.ContentsDownloadedKey));

        Vantor.GameFlow.OnBackMainMenu.Invoke();
        f.App.Step(2);
        // The instance is destroyed on the way back to the hub, yet the template stays held, so
        // the next request can be answered within its own call.
        Assert.False(got!);
        GameObject? again = null;
        f.Manager.InstantiateDownloadableContent(item, null, go => again = go);
        Assert.NotNull(again);   // copied from the held template at once, no new download

        f.Restart();
        // A fresh item object is asked about after the restart, so the answer has to come from the
        // stored list of downloads.
        Assert.True(f.Manager.IsContentDownloaded(ItemsFixture.Downloadable("ball_dl", 0)));
    }

    [Fact]
    public void Failed_download_of_a_locked_item_does_not_look_owned()
    {
        using var f = new ItemsFixture(speed: 50, failing: new[] { "game_test/ball_dl" });
        var item = ItemsFixture.Downloadable("ball_dl", 3);
        var button = Button(item);
        bool called = false; GameObject? got = null;
        // The callback also runs on failure, with null, hence a separate flag: got alone could not
        // tell a failed download from one still running.
        f.Manager.InstantiateDownloadableContent(item, button, go => { called = true; got = go; });
        Assert.True(f.App.StepUntil(() => called));
        Assert.Null(got);
        // With 3 adverts still to watch, the button falls back to NotOwned; a free item's button
        // would show Owned before its download, as in the first test.
        Assert.Equal(ContentButtonDownloadable.DownloadState.NotOwned, button.State);
        Assert.False(item.Downloaded);
        Assert.False(f.Manager.IsContentDownloaded(item));
    }

    [Fact]
    public void A_watched_last_advert_unlocks_even_when_the_download_fails()
    {
        using var f = new ItemsFixture(speed: 50, failing: new[] { "game_test/ball_dl" });
        var item = ItemsFixture.Downloadable("ball_dl", 1);
        var button = Button(item);
        bool called = false;
        f.Manager.InstantiateDownloadableContentWithAds(item, button, _ => called = true);
        Assert.True(f.App.StepUntil(() => called));
        // The item costs one advert, so that single view pays for it in full. Ownership is granted
        // apart from the download, and the button ends at Owned, not Downloaded, leaving the item
        // ready for another try.
        Assert.True(f.Manager.IsContentOwned(item));
        Assert.Equal(ContentButtonDownloadable.DownloadState.Owned, button.State);
    }

    [Fact]
    public void Three_advert_item_counts_down_on_its_button_and_unlocks_with_the_third()
    {
        using var f = new ItemsFixture();
        var item = ItemsFixture.Packaged("star", 3);
        var (gen, selected) = Buttons(item);
        var button = (ContentButtonNormal)gen.ButtonOf(item)!;
        Assert.Equal("0/3", button.ProgressText);
        gen.SelectContent(item);
        Assert.True(f.App.StepUntil(() => button.ProgressText == "1/3"));
        // The counter shows what is left, the progress text what is done: after one of three
        // adverts, 3 - 1 = 2 beside "1/3".
        Assert.Equal("2", button.CounterText);
        // Each advert is used up by its showing, so another has to be loaded before the next
        // selection can play one.
        f.ReloadAds();
        gen.SelectContent(item);
        Assert.True(f.App.StepUntil(() => button.ProgressText == "2/3"));
        // Two of three adverts neither select the item nor unlock it; selection comes only with
        // the last.
        Assert.Empty(selected);
        Assert.False(f.Manager.IsContentOwned(item));
        f.ReloadAds();
        gen.SelectContent(item);
        Assert.True(f.App.StepUntil(() => selected.Count == 1));
        Assert.True(f.Manager.IsContentOwned(item));
        Assert.NotNull(item.InstantiatedGO);
        Assert.False(button.adsUI!.activeSelf);

        // With the generator not interactable a selection is dropped even for an owned item, so
        // the list keeps its one entry.
        gen.Interactable = false;
        gen.SelectContent(item);
        Assert.Single(selected);
    }

    [Fact]
    public void Requests_are_ignored_until_remote_configuration_is_fetched()
    {
        // ItemsFixture would create a RemoteConfigManager, so the app is put together by hand
        // without one and delivery never becomes Initialized.
        using var app = new App.Tests.Support.HeadlessApp();
        new GameObject("Delivery", typeof(AssetDeliveryManager));
        new GameObject("Content", typeof(ContentManager));
        app.Step(30);
        Assert.False(AssetDeliveryManager.Instance!.Initialized);
        bool called = false;
        ContentManager.Instance!.InstantiateDownloadableContent(ItemsFixture.Downloadable("ball_dl", 0), null, _ => called = true);
        app.Step(30);
        Assert.False(called);
    }

    [Fact]
    public void The_first_download_of_a_game_marks_its_items_downloaded_without_losing_watched_adverts()
    {
        using var f = new ItemsFixture(speed: 50);
        var star = ItemsFixture.Packaged("star", 3);
        var ball = ItemsFixture.Downloadable("ball_dl", 0);
        var other = ItemsFixture.Downloadable("other_dl", 0);
        var (gen, selected) = Buttons(star, ball, other);
        var otherButton = (ContentButtonDownloadable)gen.ButtonOf(other)!;
        Assert.True(otherButton.notDownloadedUI!.activeSelf);
        // One advert is watched before the download, so the star has progress that refreshing the
        // buttons could wipe out.
        gen.SelectContent(star);
        Assert.True(f.App.StepUntil(() => ((ContentButtonNormal)gen.ButtonOf(star)!).ProgressText == "1/3"));
        f.ReloadAds();
        gen.SelectContent(ball);
        Assert.True(f.App.StepUntil(() => selected.Count == 1));
        // Only ball was downloaded, yet other is marked too, because the first finished download
        // covers the game's other downloadable items. The star must still read "1/3" after that
        // refresh.
        Assert.True(other.Downloaded);
        Assert.False(otherButton.notDownloadedUI!.activeSelf);
        Assert.Equal("1/3", ((ContentButtonNormal)gen.ButtonOf(star)!).ProgressText);
        Assert.True(gen.ButtonOf(ball)!.selectedUI!.activeSelf);
    }
}
