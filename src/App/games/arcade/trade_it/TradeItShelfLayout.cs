using Engine.UI;

namespace Game21;

/// <summary>
/// Lays the toy buttons out once the row has made them (the manager makes them at its start), and keeps only
/// the buttons inside the strip's window switched on: a row of two dozen cards costs a frame otherwise.
/// </summary>
public sealed class TradeItShelfLayout : Component
{
    public ContentButtonGenerator? row;
    public RectTransform? view;
    bool _laidOut;
    float _shownAt = float.NaN;

    protected override void LateUpdate()
    {
        if (row is null || row.Buttons.Count == 0) return;
        if (!_laidOut)
        {
            TradeItSceneUI.LayOut(row);
            _laidOut = true;
        }
        float x = ((RectTransform)row.transform).anchoredPosition.X;
        if (x == _shownAt) return;
        _shownAt = x;
        float width = view is not null ? view.rect.width : 1000f;
        int i = 0;
        foreach (var b in row.Buttons.Values)
        {
            float centre = x + 90f + i++ * TradeItSceneUI.ButtonStep;
            bool inside = centre > -TradeItSceneUI.ButtonStep && centre < width + TradeItSceneUI.ButtonStep;
            if (b.gameObject.activeSelf != inside) b.gameObject.SetActive(inside);
        }
    }
}
