using Engine.UI;

namespace GamePictureColoring;

/// <summary>Base of every list entry of the game: its place in the list, its data and the list's click callback.</summary>
public class ClickableListItem : UIComponentBase
{
    Button? uiButton;
    public int Index;
    public object? Data;
    public Action<int, object?>? OnListItemClicked;

    public Button? UIButton => uiButton ??= GetComponent<Button>();

    protected override void Start()
    {
        if (UIButton is null) { Debug.LogError($"[ClickableListItem] {name} has no button component, so it cannot report clicks."); return; }
        UIButton.onClick.AddListener(OnButtonClicked);
    }

    public void OnButtonClicked()
    {
        if (OnListItemClicked is null) { Debug.LogWarning("[ClickableListItem] OnListItemClicked has not been set on object " + name); return; }
        OnListItemClicked(Index, Data);
    }
}
