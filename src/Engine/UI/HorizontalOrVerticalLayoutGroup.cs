/*
 * Measures and places children along a row or a column, one axis per call. CalcAlongAxis adds up
 * the children's sizes on the layout's own axis and takes the largest on the other, then stores
 * the totals through SetLayoutInputForAxis. SetChildrenAlongAxis reads those totals back to divide
 * the real size, so it must run after CalcAlongAxis for the same axis. Both get each child's
 * numbers from GetChildSizes, which keeps measuring and placing in agreement.
 */
namespace Engine.UI;

/// <summary>Lays children out in a row or a column, sharing the free space by their flexible sizes.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float _spacing;
    bool _expandW = true, _expandH = true, _controlW = true, _controlH = true, _scaleW, _scaleH, _reverse;

    public float spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public bool childForceExpandWidth { get => _expandW; set { _expandW = value; SetDirty(); } }
    public bool childForceExpandHeight { get => _expandH; set { _expandH = value; SetDirty(); } }
    public bool childControlWidth { get => _controlW; set { _controlW = value; SetDirty(); } }
    public bool childControlHeight { get => _controlH; set { _controlH = value; SetDirty(); } }
    public bool childScaleWidth { get => _scaleW; set { _scaleW = value; SetDirty(); } }
    public bool childScaleHeight { get => _scaleH; set { _scaleH = value; SetDirty(); } }
    public bool reverseArrangement { get => _reverse; set { _reverse = value; SetDirty(); } }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        bool control = axis == 0 ? _controlW : _controlH;
        bool useScale = axis == 0 ? _scaleW : _scaleH;
        bool expand = axis == 0 ? _expandW : _expandH;
        float totalMin = pad, totalPref = pad, totalFlex = 0f;
        // True when this axis runs across the layout: the width of a column (axis 0, isVertical
        // true) or the height of a row.
        bool across = isVertical ^ (axis == 1);
        int n = rectChildren.Count;
        for (int i = 0; i < n; i++)
        {
            var child = rectChildren[i];
            GetChildSizes(child, axis, control, expand, out float min, out float pref, out float flex);
            float scale = useScale ? Scale(child, axis) : 1f;
            if (across)
            {
                // Across the layout the children share the same space, so the largest one decides
                // and padding is counted once per candidate.
                totalMin = MathF.Max(min * scale + pad, totalMin);
                totalPref = MathF.Max(pref * scale + pad, totalPref);
                totalFlex = MathF.Max(flex, totalFlex);
            }
            else
            {
                totalMin += min * scale + _spacing;
                totalPref += pref * scale + _spacing;
                totalFlex += flex;
            }
        }
        // The loop adds a spacing after each child, and the last one has no neighbour. Two
        // children of 50 with spacing 10 and padding 20 give 20 + 60 + 60 - 10 = 130.
        if (!across && n > 0) { totalMin -= _spacing; totalPref -= _spacing; }
        totalPref = MathF.Max(totalMin, totalPref);
        SetLayoutInputForAxis(totalMin, totalPref, totalFlex, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var r = rectTransform.rect;
        float size = axis == 0 ? r.width : r.height;
        bool control = axis == 0 ? _controlW : _controlH;
        bool useScale = axis == 0 ? _scaleW : _scaleH;
        bool expand = axis == 0 ? _expandW : _expandH;
        float align = GetAlignmentOnAxis(axis);
        bool across = isVertical ^ (axis == 1);
        int n = rectChildren.Count;
        if (across)
        {
            float inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int i = 0; i < n; i++)
            {
                var child = rectChildren[i];
                GetChildSizes(child, axis, control, expand, out float min, out float pref, out float flex);
                float scale = useScale ? Scale(child, axis) : 1f;
                // The child takes the inner size, but no less than its minimum and, unless it is
                // flexible, no more than its preferred size. With inner 180, minimum 50 and
                // preferred 100 it gets 100, or 180 when flexible. The inner Max keeps the upper
                // bound from falling below the lower, which would make Math.Clamp throw.
                float required = Math.Clamp(inner, min, MathF.Max(min, flex > 0 ? size : pref));
                float start = GetStartOffset(axis, required * scale);
                if (control) SetChildAlongAxis(child, axis, start, required, scale);
                else
                {
                    float own = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
                    // A child whose size is not controlled keeps its own size and is aligned
                    // inside the slot it was given.
                    SetChildAlongAxis(child, axis, start + (required - own) * align, null, scale);
                }
            }
            return;
        }
        float pos = axis == 0 ? padding.left : padding.top;
        float flexMul = 0f;
        float totalPref = GetTotalPreferredSize(axis), totalMin = GetTotalMinSize(axis), totalFlex = GetTotalFlexibleSize(axis);
        float surplus = size - totalPref;
        if (surplus > 0)
        {
            // With nothing flexible the whole block is shifted by the alignment. Padding is taken
            // off because the offset is asked for the content alone. Otherwise the surplus is
            // shared: 100 spare units over a total flex of 2 add 50 per unit of flex.
            if (totalFlex == 0) pos = GetStartOffset(axis, totalPref - (axis == 0 ? padding.horizontal : padding.vertical));
            else if (totalFlex > 0) flexMul = surplus / totalFlex;
        }
        // Below the preferred total, children shrink together from preferred towards minimum: size
        // 150 between totals of 100 and 200 gives 0.5. Above it the clamp holds 1 and only flex
        // adds size.
        float lerp = totalMin != totalPref ? Mathf.Clamp01((size - totalMin) / (totalPref - totalMin)) : 0f;
        for (int k = 0; k < n; k++)
        {
            // Reversing changes which child is taken next, while positions still advance from the
            // same edge.
            var child = rectChildren[_reverse ? n - 1 - k : k];
            GetChildSizes(child, axis, control, expand, out float min, out float pref, out float flex);
            float scale = useScale ? Scale(child, axis) : 1f;
            float childSize = Mathf.Lerp(min, pref, lerp) + flex * flexMul;
            if (control) SetChildAlongAxis(child, axis, pos, childSize, scale);
            else
            {
                float own = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * align, null, scale);
            }
            pos += childSize * scale + _spacing;
        }
    }

    static float Scale(RectTransform rt, int axis) => axis == 0 ? rt.localScale.X : rt.localScale.Y;

    static void GetChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float pref, out float flex)
    {
        if (!control)
        {
            min = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
            pref = min;
            flex = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            pref = LayoutUtility.GetPreferredSize(child, axis);
            flex = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Forced expansion gives even an uncontrolled child a share of the surplus: its slot
        // grows, but the child does not.
        if (expand) flex = MathF.Max(flex, 1f);
    }
}
