namespace Engine.UI;

/// <summary>Overrides the sizes a layout group reads for this object, or takes it out of the layout.</summary>
public sealed class LayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    bool _ignore;
    float _minW = -1, _minH = -1, _prefW = -1, _prefH = -1, _flexW = -1, _flexH = -1;
    int _priority = 1;

    public bool ignoreLayout { get => _ignore; set { _ignore = value; Dirty(); } }
    public float minWidth { get => _minW; set { _minW = value; Dirty(); } }
    public float minHeight { get => _minH; set { _minH = value; Dirty(); } }
    public float preferredWidth { get => _prefW; set { _prefW = value; Dirty(); } }
    public float preferredHeight { get => _prefH; set { _prefH = value; Dirty(); } }
    public float flexibleWidth { get => _flexW; set { _flexW = value; Dirty(); } }
    public float flexibleHeight { get => _flexH; set { _flexH = value; Dirty(); } }
    public int layoutPriority { get => _priority; set { _priority = value; Dirty(); } }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    void Dirty() { if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt); }
    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();
}
