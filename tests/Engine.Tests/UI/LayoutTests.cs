using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    static RectTransform Column(UIFixture f, out VerticalLayoutGroup v)
    {
        var col = UIFixture.Rect("Column", f.canvas.transform, new(540, 960), new(500, 100), typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        v = col.GetComponent<VerticalLayoutGroup>()!;
        v.padding = new RectOffset(10, 10, 20, 30);
        v.spacing = 5;
        v.childForceExpandHeight = false;
        col.GetComponent<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return col;
    }

    static RectTransform Row(string name, Transform parent, float height)
    {
        var r = UIFixture.Rect(name, parent, Vector2.Zero, new(50, 50), typeof(LayoutElement));
        r.GetComponent<LayoutElement>()!.preferredHeight = height;
        return r;
    }

    [Fact]
    public void Vertical_group_with_fitter_stacks_rows_and_grows_to_fit()
    {
        using var f = new UIFixture();
        var col = Column(f, out _);
        var a = Row("A", col, 100); var b = Row("B", col, 60); var c = Row("C", col, 40);
        f.Step();
        Assert.Equal(20 + 100 + 5 + 60 + 5 + 40 + 30, col.rect.height, 2);
        var corners = new Vector3[4];
        // rows fill the width inside the padding, top to bottom
        a.GetWorldCorners(corners);
        float top = 960 + col.rect.height / 2;
        Assert.Equal(top - 20, corners[1].Y, 2);
        Assert.Equal(540 - 250 + 10, corners[0].X, 2);
        Assert.Equal(480, a.rect.width, 2);
        b.GetWorldCorners(corners);
        Assert.Equal(top - 20 - 100 - 5, corners[1].Y, 2);
        c.GetWorldCorners(corners);
        Assert.Equal(top - col.rect.height + 30, corners[0].Y, 2);
    }

    [Fact]
    public void Deactivating_or_adding_a_row_relays_out_on_the_next_frame()
    {
        using var f = new UIFixture();
        var col = Column(f, out _);
        var a = Row("A", col, 100); Row("B", col, 60);
        f.Step();
        float h = col.rect.height;
        a.gameObject.SetActive(false);
        f.Step();
        Assert.Equal(h - 105, col.rect.height, 2);
        Row("C", col, 200);
        f.Step();
        Assert.Equal(h - 105 + 205, col.rect.height, 2);
        a.GetComponent<LayoutElement>()!.preferredHeight = 10;
        a.gameObject.SetActive(true);
        LayoutRebuilder.ForceRebuildLayoutImmediate(col);
        Assert.Equal(h - 105 + 205 + 15 - 90 + 90, col.rect.height, 2);
    }

    [Fact]
    public void Grid_fills_rows_of_fixed_columns_and_fitter_sizes_to_the_rows()
    {
        using var f = new UIFixture();
        var grid = UIFixture.Rect("Grid", f.canvas.transform, new(540, 960), new(700, 10), typeof(GridLayoutGroup), typeof(ContentSizeFitter));
        var g = grid.GetComponent<GridLayoutGroup>()!;
        g.cellSize = new(200, 100); g.spacing = new(10, 20);
        g.constraint = GridLayoutGroup.Constraint.FixedColumnCount; g.constraintCount = 3;
        g.childAlignment = TextAnchor.UpperCenter;
        grid.GetComponent<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => UIFixture.Rect("Cell" + i, grid, Vector2.Zero, new(1, 1))).ToList();
        f.Step();
        Assert.Equal(3 * 100 + 2 * 20, grid.rect.height, 2);
        var c = new Vector3[4];
        cells[4].GetWorldCorners(c); // second row, middle column
        float left = 540 - 350 + (700 - 620) / 2f;
        Assert.Equal(left + 210, c[0].X, 2);
        Assert.Equal(960 + 170 - 120, c[1].Y, 2);
        Assert.Equal(new Vector2(200, 100), cells[6].rect.size);
    }

    [Fact]
    public void Horizontal_group_shares_extra_space_by_flexible_width()
    {
        using var f = new UIFixture();
        var row = UIFixture.Rect("Row", f.canvas.transform, new(540, 960), new(600, 100), typeof(HorizontalLayoutGroup));
        var h = row.GetComponent<HorizontalLayoutGroup>()!;
        h.childForceExpandWidth = false;
        var a = UIFixture.Rect("A", row, Vector2.Zero, new(1, 1), typeof(LayoutElement));
        var b = UIFixture.Rect("B", row, Vector2.Zero, new(1, 1), typeof(LayoutElement));
        a.GetComponent<LayoutElement>()!.preferredWidth = 100;
        var eb = b.GetComponent<LayoutElement>()!; eb.preferredWidth = 100; eb.flexibleWidth = 1;
        f.Step();
        Assert.Equal(100, a.rect.width, 2);
        Assert.Equal(500, b.rect.width, 2);
        Assert.Equal(100, b.rect.height, 2);
    }

    [Fact]
    public void Text_preferred_size_drives_a_fitter()
    {
        using var f = new UIFixture();
        var t = UIFixture.Rect("Label", f.canvas.transform, new(540, 960), new(10, 10), typeof(Text), typeof(ContentSizeFitter));
        var text = t.GetComponent<Text>()!;
        text.text = "Play"; text.fontSize = 50;
        var fit = t.GetComponent<ContentSizeFitter>()!;
        fit.horizontalFit = fit.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        f.Step();
        float w = t.rect.width;
        Assert.InRange(w, 60f, 200f);
        Assert.Equal(text.font.lineHeight * 50, t.rect.height, 1);
        text.text = "Play again";
        f.Step();
        Assert.True(t.rect.width > w * 1.8f);
    }
}
