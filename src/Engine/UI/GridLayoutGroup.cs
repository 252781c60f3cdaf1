/*
 * Arranges children in a grid of equal cells and reports the size that grid needs. The two
 * Calculate methods turn the child count and the constraint into columns and rows, and hand the
 * resulting sizes to SetLayoutInputForAxis. SetCells then derives the grid again from the actual
 * rectangle and places each child on one axis per call. In flexible mode the row count depends on
 * the rectangle's width, so the horizontal pass has to be finished before the vertical input is
 * calculated.
 */
namespace Engine.UI;

/// <summary>Places its children in cells of one size, filling rows (or columns) from a chosen corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    Vector2 _cellSize = new(100, 100), _spacing;
    Corner _startCorner;
    Axis _startAxis;
    Constraint _constraint;
    int _constraintCount = 2;

    public Vector2 cellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
    public Vector2 spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public Corner startCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
    public Axis startAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    public Constraint constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    /// <summary>
    /// Kept at 1 or more because the row and column counts divide by it.
    /// </summary>
    public int constraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int n = rectChildren.Count;
        int minCols, prefCols;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount: minCols = prefCols = _constraintCount; break;
            // The small subtraction keeps rounding in the division from adding a column: 6
            // children in 3 rows give 2, while 7 give 3.
            case Constraint.FixedRowCount: minCols = prefCols = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f); break;
            // Flexible mode can shrink to one column but prefers a roughly square grid: 10
            // children have a root of about 3.16, so 4 columns.
            default: minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
        }
        SetLayoutInputForAxis(
            padding.horizontal + (_cellSize.X + _spacing.X) * minCols - _spacing.X,
            padding.horizontal + (_cellSize.X + _spacing.X) * prefCols - _spacing.X, -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int n = rectChildren.Count;
        int rows;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount: rows = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f); break;
            case Constraint.FixedRowCount: rows = _constraintCount; break;
            default:
                float w = rectTransform.rect.width;
                // One spacing is added to the width because n cells have only n - 1 gaps. With
                // cells of 100, spacing 10 and no padding, a width of 320 gives 330 / 110 = 3
                // columns; the 0.001 keeps an exact fit from rounding down to 2.
                int cols = Math.Max(1, (int)MathF.Floor((w - padding.horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                rows = (int)MathF.Ceiling(n / (float)cols);
                break;
        }
        float h = padding.vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInputForAxis(h, h, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);
    public override void SetLayoutVertical() => SetCells(1);

    void SetCells(int axis)
    {
        int n = rectChildren.Count;
        if (n == 0) return;
        var r = rectTransform.rect;
        int cx, cy;
        if (_constraint == Constraint.FixedColumnCount)
        {
            cx = _constraintCount;
            cy = n > cx ? n / cx + (n % cx > 0 ? 1 : 0) : 1;
        }
        else if (_constraint == Constraint.FixedRowCount)
        {
            cy = _constraintCount;
            cx = n > cy ? n / cy + (n % cy > 0 ? 1 : 0) : 1;
        }
        else
        {
            cx = r.width + _spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((r.width - padding.horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            cy = r.height + _spacing.Y <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((r.height - padding.vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
        }
        // Decodes the corner from its enum number, so the member order matters: LowerLeft is 2,
        // giving cornerX 0 and cornerY 1.
        int cornerX = (int)_startCorner % 2, cornerY = (int)_startCorner / 2;
        int perMain, actualX, actualY;
        if (_startAxis == Axis.Horizontal)
        {
            perMain = cx;
            // Only cells that are really used count towards the block being aligned: 2 children in
            // a grid 5 wide align as 2 columns. The clamp also brings an int.MaxValue count down
            // to a usable number.
            actualX = Math.Clamp(cx, 1, n);
            actualY = Math.Clamp(cy, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        else
        {
            perMain = cy;
            actualY = Math.Clamp(cy, 1, n);
            actualX = Math.Clamp(cx, 1, (int)MathF.Ceiling(n / (float)perMain));
        }
        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (int i = 0; i < n; i++)
        {
            int px, py;
            if (_startAxis == Axis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // A right or lower start corner mirrors the index inside the used block, so with 3
            // columns index 0 lands in column 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            if (axis == 0) SetChildAlongAxis(rectChildren[i], 0, start.X + (_cellSize.X + _spacing.X) * px, _cellSize.X);
            else SetChildAlongAxis(rectChildren[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * py, _cellSize.Y);
        }
    }
}
