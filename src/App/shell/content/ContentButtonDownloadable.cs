/*
 * Shows how far an item is on its way from locked to downloaded, and turns a tap into the next
 * step. Init loads the advert counter, RefreshUI works out the state from the manager's owned and
 * downloaded lists, and the State setter switches the panels. While more than one advert is left,
 * a tap only lowers the counter; the last one runs beside the delivery, and its result comes back
 * through Arrived. The content manager also sets State and DownloadProgress during a delivery, so
 * the panels change from outside this class too.
 */
using Engine.UI;

namespace Vantor.Shell.Content;

/// <summary>Button of a downloadable item: advert counter, lock, download arrow, progress bar and owned states.</summary>
public sealed class ContentButtonDownloadable : ContentButton
{
    public enum DownloadState { NotOwned = 0, Downloading = 1, Downloaded = 2, Owned = 3 }

    public GameObject? notOwnedUI, notDownloadedUI, downloadingUI, downloadedUI, ownedUI;
    public Image? downloadProgressFill;
    public Text? downloadProgressTxt;
    public Text? adsRequiredText;
    /// <summary>Badge line with the adverts watched out of those needed ("1/3").</summary>
    public Text? adsProgressText;
    /// <summary>
    /// Adverts still to watch on this button. It counts down while the item's own adsRequired stays
    /// the total: with a total of 3 and one watched, this is 2 and the badge reads "1/3".
    /// </summary>
    public int adsRequired;
    DownloadState state;

    public DownloadState State
    {
        get => state;
        set
        {
            // Checked before the field is written, so an undefined value leaves both the state and
            // the panels as they were.
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "unknown download state");
            state = value;
            foreach (var ui in new[] { notOwnedUI, notDownloadedUI, downloadingUI, downloadedUI, ownedUI }) if (ui) ui!.SetActive(false);
            // True only for a delivered item that is not downloaded yet; a null contentData gives
            // false. It adds the download arrow beside the locked or owned panel.
            bool missing = contentData is { type: ContentType.DownloadableAds, Downloaded: false };
            switch (value)
            {
                case DownloadState.NotOwned:
                    if (notOwnedUI) notOwnedUI!.SetActive(true);
                    if (missing && notDownloadedUI) notDownloadedUI!.SetActive(true);
                    break;
                case DownloadState.Downloading:
                    if (downloadingUI) downloadingUI!.SetActive(true);
                    // Both displays go back to zero here, or a second attempt would show the last
                    // progress until the first report arrives.
                    if (downloadProgressFill) downloadProgressFill!.fillAmount = 0;
                    if (downloadProgressTxt) downloadProgressTxt!.text = "0%";
                    break;
                case DownloadState.Downloaded:
                    if (downloadedUI) downloadedUI!.SetActive(true);
                    break;
                case DownloadState.Owned:
                    if (ownedUI) ownedUI!.SetActive(true);
                    if (missing && notDownloadedUI) notDownloadedUI!.SetActive(true);
                    break;
            }
        }
    }

    public float DownloadProgress
    {
        set
        {
            if (downloadProgressFill) downloadProgressFill!.fillAmount = value;
            // The P format multiplies by 100, so the value is a fraction: 0.25 is shown as 25
            // percent.
            if (downloadProgressTxt) downloadProgressTxt!.text = string.Format("{0:P}", value);
        }
    }

    public override void Init(ContentData item)
    {
        base.Init(item);
        adsRequired = item.adsRequired;
        RefreshUI();
    }

    public override void RefreshUI()
    {
        // Ownership is tested before the download, so an item that is downloaded but still locked
        // shows as NotOwned.
        var item = contentData!;
        // the counter starts from the item when the button is built; a refresh keeps the adverts already watched
        if (!Manager.IsContentOwned(item)) State = DownloadState.NotOwned;
        else State = Manager.IsContentDownloaded(item) ? DownloadState.Downloaded : DownloadState.Owned;
        // Written only while locked, so a refresh after the last advert does not put a number back
        // on the cleared badge.
        if (State == DownloadState.NotOwned) ShowCounter();
    }

    void ShowCounter()
    {
        if (adsRequiredText) adsRequiredText!.text = adsRequired.ToString();
        if (adsProgressText) adsProgressText!.text = $"{contentData!.adsRequired - adsRequired}/{contentData.adsRequired}";
    }

    public string CounterText => adsRequiredText ? adsRequiredText!.text : "";
    public string ProgressText => adsProgressText ? adsProgressText!.text : "";

    public override void OnSelectContent()
    {
        if (!Interactable || contentData is null) return;
        var item = contentData;
        if (state == DownloadState.NotOwned && !Manager.IsContentOwned(item) && adsRequired > 0)
        {
            if (adsRequired > 1)
            {
                // With 3 adverts needed, two taps pass here (3 to 2, then 2 to 1); the third takes
                // the path below, which also fetches the item.
                ShowRewarded(() => { adsRequired--; ShowCounter(); });
                return;
            }
            // The last argument of Arrived is the step that stores the result on the item; it is
            // null when nothing was delivered.
            if (item.isGameObjectAsset)
                Manager.InstantiateDownloadableContentWithAds(item, this, go => Arrived(item, go, go is not null ? () => item.InstantiatedGO = go : null));
            else
                Manager.LoadDownloadableContentWithAds<EngineObject>(item, this, a => Arrived(item, a, a is not null ? () => item.asset = a : null));
            return;
        }
        if (state == DownloadState.Downloading) return;
        Manager.UnlockContent(item);
        // An asset that is already held is selected at once, with no new request to the manager.
        if (item.asset is not null && !item.isGameObjectAsset)
        {
            onContentSelected.Invoke(item);
            return;
        }
        if (item.isGameObjectAsset)
            Manager.InstantiateDownloadableContent(item, this, go => { if (go is null) return; item.InstantiatedGO = go; onContentSelected.Invoke(item); });
        else
            Manager.LoadDownloadableContent<EngineObject>(item, this, a => { if (a is null) return; item.asset = a; onContentSelected.Invoke(item); });
    }

    /// <summary>
    /// Ends the last-advert path. The manager unlocks the item before it calls back, so ownership
    /// here tells that the advert was completed; after a failed advert the counter stays at 1 and
    /// the next tap tries again.
    /// </summary>
    void Arrived(ContentData item, EngineObject? got, Action? keep)
    {
        if (Manager.IsContentOwned(item) && adsRequired > 0)
        {
            // the last advert was watched: the counter is done even when the download itself failed
            adsRequired--;
            if (adsRequiredText) adsRequiredText!.text = "";
        }
        if (got is null || keep is null) return;
        // Stored before the event is raised, so that listeners find the object or asset on the
        // item.
        keep();
        Manager.UnlockContent(item);
        onContentSelected.Invoke(item);
    }
}
