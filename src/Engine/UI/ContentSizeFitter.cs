namespace Engine.UI;

/// <summary>Sizes its rectangle to the minimum or preferred size of its content (a layout group or text on it).</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    FitMode _h, _v;
    public FitMode horizontalFit { get => _h; set { _h = value; Dirty(); } }
    public FitMode verticalFit { get => _v; set { _v = value; Dirty(); } }

    public void SetLayoutHorizontal() => Fit(0, _h);
    public void SetLayoutVertical() => Fit(1, _v);

    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || transform is not RectTransform rt) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }

    void Dirty() { if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt); }
    protected override void OnEnable() => Dirty();
}
