namespace Engine;

/// <summary>
/// Sorts all renderers below it as one unit (by this group's layer and order), and by their own layer and
/// order inside it, so a character made of parts never interleaves with another one.
/// </summary>
public sealed class SortingGroup : Component
{
    string _layerName = "Default";
    internal int sortingLayerValue;

    public string sortingLayerName
    {
        get => _layerName;
        set { _layerName = string.IsNullOrEmpty(value) ? "Default" : value; sortingLayerValue = SortingLayer.GetLayerValueFromName(_layerName); }
    }

    public int sortingLayerID { get => sortingLayerValue; set => sortingLayerName = SortingLayer.IDToName(value); }
    public int sortingOrder { get; set; }

    protected override void OnEnable() => Refresh();
    protected override void OnDisable() => Refresh();

    void Refresh()
    {
        foreach (var r in gameObject.GetComponentsInChildren<Renderer>(true)) r.RefreshSortingGroup();
    }
}
