/*
 * Builds the palette from the active level's colours and keeps the selection on a colour as the
 * level fills in. Initialize must run before Setup, because it makes the pool the swatches come
 * from. CheckCompleted updates a swatch, sends a finished one back to the pool and moves the
 * selection on through the same handler that taps use. The list stays indexed by colour, so a
 * swatch that has left the row keeps its slot until Clear.
 */
using Engine.UI;
using Vantor;

namespace GamePictureColoring;

/// <summary>
/// The palette row: one swatch per colour of the active picture, the selected one lifted. A finished colour
/// bursts and leaves, and the selection moves on to the next unfinished colour.
/// </summary>
public sealed class ColorList : Component
{
    public Func<Transform, GameObject>? colorListItemTemplate;
    public RectTransform? colorListContainer;
    ObjectPool? colorListItemPool;
    readonly List<ColorListItem> colorListItems = new();
    public int SelectedColorIndex { get; private set; }
    public event Action<int>? OnColorSelected;
    bool building;
    readonly List<ColorListItem> finishedWhileBuilding = new();

    public IReadOnlyList<ColorListItem> Items => colorListItems;

    static LevelData? Active => GameManager.Exists() ? GameManager.Instance!.ActiveLevelData : null;

    public void Initialize()
    {
        // Pooled swatches wait under an inactive holder, so they are not drawn while unused.
        var holder = UIKit.Node("pool_container", transform);
        holder.gameObject.SetActive(false);
        colorListItemPool = new ObjectPool(colorListItemTemplate!, 1, holder);
    }

    public void Clear()
    {
        colorListItemPool?.ReturnAllObjectsToPool();
        colorListItems.Clear();
    }

    public void Setup(int selected)
    {
        Clear();
        var level = Active;
        var file = level?.LevelFileData;
        if (level is null || file is null) { SelectedColorIndex = selected; return; }
        // a stored colour that is out of range or already finished would leave nothing selected
        if (selected < 0 || selected >= file.colors.Count || level.IsColorComplete(selected)) selected = FirstUnfinished(level, file.colors.Count);
        // While this is set, CheckCompleted puts finished swatches aside and leaves the selection
        // alone; otherwise it would fire selection events on a half-built row.
        building = true;
        for (int i = 0; i < file.colors.Count; i++)
        {
            var go = colorListItemPool!.GetObject(colorListContainer, out _);
            var item = go.GetComponent<ColorListItem>()!;
            colorListItems.Add(item);
            item.Setup(file.colors[i], i + 1);
            item.SetSelected(i == selected);
            item.Index = i;
            item.OnListItemClicked = OnColorListItemClicked;
            // Has to follow the item's Setup, which clears the in-progress flag that
            // CheckCompleted reads.
            CheckCompleted(i, false);
        }
        building = false;
        // finished swatches leave only once every swatch is made, so none is handed out again for a later colour
        foreach (var item in finishedWhileBuilding) colorListItemPool!.ReturnObjectToPool(item.gameObject);
        finishedWhileBuilding.Clear();
        SelectedColorIndex = selected;
    }

    static int FirstUnfinished(LevelData level, int count)
    {
        // Returns 0 when nothing is unfinished, so the result alone does not prove that the colour
        // is still open.
        for (int i = 0; i < count; i++) if (!level.IsColorComplete(i)) return i;
        return 0;
    }

    public void CheckCompleted(int colorIndex, bool playSfx)
    {
        var level = Active;
        if (level is null || colorIndex < 0 || colorIndex >= colorListItems.Count) return;
        var item = colorListItems[colorIndex];
        // Read before SetProgress, which may turn it on. A swatch whose progress was never below
        // full since its Setup was finished beforehand and leaves without a burst; one that was
        // under way plays it first and is returned by the callback.
        bool wasInProgress = item.InProgress;
        item.SetProgress(level.GetColorProgress(colorIndex));
        if (!level.IsColorComplete(colorIndex)) return;
        if (!wasInProgress)
        {
            if (building) finishedWhileBuilding.Add(item);
            else colorListItemPool!.ReturnObjectToPool(item.gameObject);
        }
        else item.SetCompleted(playSfx, () => { if (item) colorListItemPool!.ReturnObjectToPool(item.gameObject); });
        if (building) return;
        // Searches to the right first, then back to the left: with 2 selected out of five, the
        // order is 3, 4, 1, 0. When all of these are complete the selection stays where it is.
        for (int i = SelectedColorIndex + 1; i < colorListItems.Count; i++)
            if (!level.IsColorComplete(i)) { OnColorListItemClicked(i, null); return; }
        for (int i = SelectedColorIndex - 1; i >= 0; i--)
            if (!level.IsColorComplete(i)) { OnColorListItemClicked(i, null); return; }
    }

    public void OnColorListItemClicked(int index, object? data)
    {
        // A tap on the selected swatch ends here, so OnColorSelected is raised only for a change
        // of colour.
        if (index < 0 || index >= colorListItems.Count || index == SelectedColorIndex) return;
        if (SelectedColorIndex >= 0 && SelectedColorIndex < colorListItems.Count) colorListItems[SelectedColorIndex].SetSelected(false);
        colorListItems[index].SetSelected(true);
        // Stored before the event is raised, so a handler that reads SelectedColorIndex sees the
        // new colour.
        SelectedColorIndex = index;
        PictureColoringSfxPlayer.Play(PictureColoringSfxPlayer.PictureColoringSfx.Click);
        OnColorSelected?.Invoke(index);
        Vantor.HintButton.Instance?.ResetHintFocus();
        ScrollTo(index);
    }

    /// <summary>Brings a swatch into view when the row is wider than the screen.</summary>
    void ScrollTo(int index)
    {
        var scroll = GetComponentInParent<ScrollRect>();
        if (scroll is null || colorListContainer is null) return;
        var view = scroll.viewport ?? (RectTransform)scroll.transform;
        float contentW = colorListContainer.rect.width, viewW = view.rect.width;
        // Nothing to scroll when the row fits, and this also keeps the division below from having
        // a zero divisor.
        if (contentW <= viewW) return;
        var item = (RectTransform)colorListItems[index].transform;
        float x = item.anchoredPosition.X;
        // Puts the swatch mid-view where the ends allow. For a row of 1000 and a view of 400, x =
        // 500 gives (500 - 200) / 600 = 0.5, while x = 100 would be negative and is clamped to 0.
        float target = Math.Clamp((x - viewW / 2f) / (contentW - viewW), 0f, 1f);
        scroll.horizontalNormalizedPosition = target;
    }
}
