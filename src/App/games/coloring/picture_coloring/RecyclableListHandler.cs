/*
 * Fills a scrolling list from pooled entries. Setup is called once: it listens to the scroll rect,
 * makes the placeholders, lays them out and fills from the top. Each scroll then runs UpdateList,
 * which returns entries out of view to the pool and extends the window from topItemIndex to
 * bottomItemIndex both ways with Fill. Placeholders stay in the layout without an entry, so
 * Visible can read the position of an item not yet shown. Set the click and creation callbacks
 * before Setup, as entries take them up when placed.
 */
using Engine.UI;
using Vantor;

namespace GamePictureColoring;

/// <summary>
/// Keeps list entries only for the positions in view: one empty placeholder per data object, and pooled entries
/// moved into the placeholders whose vertical extent overlaps the viewport as the list scrolls.
/// </summary>
public sealed class RecyclableListHandler<T> where T : class
{
    List<T> dataObjects;
    readonly Func<Transform, RecyclableListItem<T>> listItemTemplate;
    readonly RectTransform listContainer;
    readonly ScrollRect listScrollRect;
    readonly ObjectPool listItemPool;
    readonly List<RectTransform> listItemPlaceholders = new();
    int topItemIndex, bottomItemIndex;
    public Action<RecyclableListItem<T>>? OnListItemCreated;
    public Action<T>? OnListItemClicked;
    public Vector2 ListItemSize { get; }

    public IReadOnlyList<RectTransform> Placeholders => listItemPlaceholders;

    public RecyclableListHandler(List<T> dataObjects, Func<Transform, RecyclableListItem<T>> template, Vector2 itemSize, RectTransform container, ScrollRect scrollRect)
    {
        this.dataObjects = dataObjects;
        listItemTemplate = template;
        ListItemSize = itemSize;
        listContainer = container;
        listScrollRect = scrollRect;
        var holder = UIKit.Node("pool_container", container);
        // The inactive holder hides pooled entries, and ignoreLayout keeps it from taking a place
        // among the items.
        holder.gameObject.SetActive(false);
        holder.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        listItemPool = new ObjectPool(p => listItemTemplate(p).gameObject, 0, holder);
    }

    public void Setup()
    {
        listScrollRect.onValueChanged.AddListener(_ => UpdateList(false));
        SyncPlaceholders();
        LayoutRebuilder.ForceRebuildLayoutImmediate(listContainer);
        Reset();
    }

    public void UpdateDataObjects(List<T> list)
    {
        dataObjects = list;
        SyncPlaceholders();
        Reset();
    }

    void SyncPlaceholders()
    {
        // Spare placeholders are kept: going from 10 objects to 6 switches off numbers 6 to 9,
        // which a longer list later uses again.
        for (int i = 0; i < listItemPlaceholders.Count; i++) listItemPlaceholders[i].gameObject.SetActive(i < dataObjects.Count);
        while (listItemPlaceholders.Count < dataObjects.Count)
        {
            var p = UIKit.Node("list_item", listContainer);
            p.sizeDelta = ListItemSize;
            listItemPlaceholders.Add(p);
        }
    }

    public void Reset()
    {
        listContainer.anchoredPosition = Vector2.Zero;
        // Entries leave first since they may still show old data; the layout must then be current
        // because Visible reads the placeholders' positions.
        for (int i = 0; i < listItemPlaceholders.Count; i++) RemoveEntry(i);
        LayoutRebuilder.ForceRebuildLayoutImmediate(listContainer);
        UpdateList(true);
    }

    bool Visible(int i)
    {
        var p = listItemPlaceholders[i];
        if (!p.gameObject.activeSelf) return false;
        // Distances run down from the container's top. An item 100 high centred at a = -250 spans
        // 200 to 300: with a viewport of 400 it shows at c = 0 and is gone once c reaches 300.
        float a = p.anchoredPosition.Y, h = p.rect.height, c = listContainer.anchoredPosition.Y;
        float vh = listScrollRect.viewRect.rect.height;
        return -h / 2f - a < c + vh && c < h / 2f - a;
    }

    /// <summary>
    /// Walks from s while items are visible and answers the last index reached, or s itself when
    /// that one is out of view.
    /// </summary>
    int Fill(int s, int dir)
    {
        int last = s;
        while (s >= 0 && s < dataObjects.Count && s < listItemPlaceholders.Count && Visible(s))
        {
            if (Entry(s) is null) AddEntry(s);
            last = s;
            s += dir;
        }
        return last;
    }

    void UpdateList(bool reset)
    {
        if (dataObjects.Count == 0) return;
        int start;
        if (reset) { topItemIndex = 0; start = 0; }
        else
        {
            Recycle();
            topItemIndex = Fill(topItemIndex, -1);
            start = bottomItemIndex;
        }
        bottomItemIndex = Fill(start, 1);
    }

    void Recycle()
    {
        while (topItemIndex < dataObjects.Count && topItemIndex <= bottomItemIndex && !Visible(topItemIndex)) RemoveEntry(topItemIndex++);
        while (bottomItemIndex >= 0 && bottomItemIndex >= topItemIndex && !Visible(bottomItemIndex)) RemoveEntry(bottomItemIndex--);
        if (bottomItemIndex >= topItemIndex) return;
        // The scroll jumped past the whole window. Going from entries 0 to 3 straight to 20, the
        // loops end with top 4 and bottom 3; the search walks down from 4 to the first visible
        // item, and Fill grows the window from there.
        int i = Math.Clamp(topItemIndex < dataObjects.Count ? topItemIndex : bottomItemIndex, 0, Math.Max(0, dataObjects.Count - 1));
        if (listContainer.anchoredPosition.Y > -listItemPlaceholders[i].anchoredPosition.Y)
            while (i < dataObjects.Count - 1 && !Visible(i)) i++;
        else
            while (i > 0 && !Visible(i)) i--;
        topItemIndex = bottomItemIndex = i;
    }

    RecyclableListItem<T>? Entry(int i) => listItemPlaceholders[i].childCount == 1 ? listItemPlaceholders[i].GetChild(0).GetComponent<RecyclableListItem<T>>() : null;

    void AddEntry(int i)
    {
        var go = listItemPool.GetObject(listItemPlaceholders[i], out bool created);
        var item = go.GetComponent<RecyclableListItem<T>>()!;
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        item.Index = i;
        if (OnListItemClicked is not null)
        {
            item.Data = dataObjects[i];
            item.OnListItemClicked = (_, data) => { if (data is T t) OnListItemClicked(t); };
        }
        // Initialize runs once per pooled object, Setup at every placement, so whatever depends on
        // the data object belongs in Setup.
        if (created) { OnListItemCreated?.Invoke(item); item.Initialize(dataObjects[i]); }
        item.Setup(dataObjects[i]);
    }

    void RemoveEntry(int i)
    {
        if (i < 0 || i >= listItemPlaceholders.Count) return;
        var item = Entry(i);
        if (item is null) return;
        listItemPool.ReturnObjectToPool(item.gameObject);
        item.Removed();
    }

    /// <summary>
    /// Only entries in the window are told; others get their data through Setup when they scroll
    /// in.
    /// </summary>
    public void Refresh()
    {
        for (int i = topItemIndex; i <= bottomItemIndex && i < listItemPlaceholders.Count && i < dataObjects.Count; i++)
            Entry(i)?.Refresh(dataObjects[i]);
    }
}
