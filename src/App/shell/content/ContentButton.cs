/*
 * Binds one ContentData to a card: Init fills in the picture or name and wires the tap to
 * OnSelectContent, which each subclass defines. Raising onContentSelected is what shows the
 * marker; nothing here hides the marker of the previously chosen button, so the owner of the group
 * calls Deselected on it.
 */
using Engine.UI;

namespace Vantor.Shell.Content;

/// <summary>An item button: shows the item, runs its unlock path on a tap and raises the selection when ready.</summary>
public abstract class ContentButton : Component
{
    public Image? iconImage;
    public Text? nameTxt;
    public GameObject? selectedUI;
    public ContentData? contentData;
    public UIEvent<ContentData> onContentSelected = new();
    public Button? button;
    public bool Interactable;

    /// <summary>
    /// Call it once per button, because each call adds both listeners again. An item without an
    /// icon shows its id as text instead.
    /// </summary>
    public virtual void Init(ContentData item)
    {
        contentData = item;
        if (item.icon is not null)
        {
            if (iconImage) { iconImage!.enabled = true; iconImage.sprite = item.icon; }
            if (nameTxt) nameTxt!.text = "";
        }
        else
        {
            if (iconImage) iconImage!.enabled = false;
            if (nameTxt) nameTxt!.text = item.id;
        }
        button = GetComponent<Button>();
        button?.onClick.AddListener(OnSelectContent);
        if (selectedUI) selectedUI!.SetActive(false);
        onContentSelected.AddListener(ShowMarker);
    }

    public abstract void OnSelectContent();

    public virtual void RefreshUI() { }

    public void Deselected()
    {
        if (selectedUI) selectedUI!.SetActive(false);
    }

    void ShowMarker(ContentData _)
    {
        if (selectedUI) selectedUI!.SetActive(true);
    }

    protected static ContentManager Manager => ContentManager.Instance!;

    protected static void ShowRewarded(Action onCompleted) => AdsTriggerManager.Instance!.ShowRewardedAds(onCompleted, null, "", true);
}
