/*
 * Finds popups by id, shows them and holds the open ones in order, newest last. An entry goes in
 * only when the popup agrees to show and comes out when the popup reports that it hides, so
 * closing one needs no removal of its own.
 */
namespace GamePictureColoring;

/// <summary>Opens popups by id and keeps the stack of open ones for the back key.</summary>
public sealed class PopupManager : SingletonComponent<PopupManager>
{
    public sealed class PopupInfo
    {
        public string popupId = "";
        public Popup? popup;
    }

    public readonly List<PopupInfo> popupInfos = new();
    readonly List<Popup> activePopups = new();

    public IReadOnlyList<Popup> ActivePopups => activePopups;

    /// <summary>Adds a popup to the list and puts it in its hidden state.</summary>
    public void Add(string id, Popup popup)
    {
        popupInfos.Add(new PopupInfo { popupId = id, popup = popup });
        popup.Initialize();
    }

    public void Show(string id) => Show(id, null, null);
    public void Show(string id, object[]? data) => Show(id, data, null);

    public void Show(string id, object[]? data, Popup.PopupClosed? callback)
    {
        // With a repeated id the first one added is used.
        var info = popupInfos.FirstOrDefault(p => p.popupId == id);
        if (info?.popup is null) { Debug.LogError($"[PopupController] Popup with id {id} does not exist"); return; }
        if (info.popup.Show(data, callback)) activePopups.Add(info.popup);
    }

    public bool CloseActivePopup()
    {
        if (activePopups.Count == 0) return false;
        var top = activePopups[^1];
        if (top.CanAndroidBackClosePopup) top.Hide(true);
        // True even when the top popup refuses to close, since a dialog is still open; the ones
        // beneath it are not tried.
        return true;
    }

    public void OnPopupHiding(Popup popup)
    {
        int i = activePopups.LastIndexOf(popup);
        if (i >= 0) activePopups.RemoveAt(i);
    }
}
