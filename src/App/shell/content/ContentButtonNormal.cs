/*
 * Handles taps on an item whose asset ships with the app. Each tap on a locked item shows one
 * rewarded advert, and the last one unlocks the item and raises onContentSelected. For scene
 * objects the content manager makes or reuses the instance before the selection is raised; other
 * items are selected as they are.
 */
using Engine.UI;

namespace Vantor.Shell.Content;

/// <summary>Button of a packaged item: counts rewarded adverts down on its badge, then unlocks and selects.</summary>
public sealed class ContentButtonNormal : ContentButton
{
    public Text? adsRequiredText;
    /// <summary>Badge line with the adverts watched out of those needed ("1/3").</summary>
    public Text? adsProgressText;
    public GameObject? adsUI;
    /// <summary>
    /// Counts down on this button, while item.adsRequired stays the total that the "1/3" badge is
    /// worked out from.
    /// </summary>
    public int adsRequired;

    public override void Init(ContentData item)
    {
        base.Init(item);
        adsRequired = item.adsRequired;
        RefreshUI();
    }

    public override void RefreshUI()
    {
        var item = contentData!;
        // the counter starts from the item when the button is built; a refresh keeps the adverts already watched
        ShowCounter();
        // The advert count is tested first, so a free item hides the badge without asking the
        // manager.
        if (adsUI) adsUI!.SetActive(item.adsRequired > 0 && !Manager.IsContentOwned(item));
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
        if (adsRequired > 0 && !Manager.IsContentOwned(item))
        {
            if (adsRequired > 1)
            {
                ShowRewarded(() => { adsRequired--; ShowCounter(); if (adsUI) adsUI!.SetActive(true); });
                return;
            }
            if (item.isGameObjectAsset)
            {
                // The manager shows the advert itself and then makes the object. A null result
                // leaves the counter at 1 and the item unselected, so the next tap offers the
                // advert again.
                Manager.InstantiateAssetContentWithAds(item, go =>
                {
                    if (go is null) return;
                    Unlocked();
                    item.InstantiatedGO = go;
                    Manager.UnlockContent(item);
                    onContentSelected.Invoke(item);
                });
                return;
            }
            ShowRewarded(() => { Unlocked(); Manager.UnlockContent(item); onContentSelected.Invoke(item); });
            return;
        }
        Manager.UnlockContent(item);
        if (adsUI) adsUI!.SetActive(false);
        // An object that is still alive is selected again instead of taking another from the pool;
        // one that was destroyed counts as missing.
        if (!item.isGameObjectAsset || (item.InstantiatedGO is not null && item.InstantiatedGO))
        {
            onContentSelected.Invoke(item);
            return;
        }
        Manager.InstantiateAssetContent(item, go =>
        {
            item.InstantiatedGO = go;
            onContentSelected.Invoke(item);
        });
    }

    /// <summary>
    /// Runs for the last advert, taking the counter from 1 to 0 so that later taps skip the advert
    /// branch. The text is cleared rather than left showing a number.
    /// </summary>
    void Unlocked()
    {
        adsRequired--;
        if (adsRequiredText) adsRequiredText!.text = "";
        if (adsUI) adsUI!.SetActive(false);
    }
}
