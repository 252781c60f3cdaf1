namespace Game21;

/// <summary>Lays the toy buttons out once the row has made them (the manager makes them at its start).</summary>
public sealed class TradeItShelfLayout : Component
{
    public ContentButtonGenerator? row;

    protected override void Update()
    {
        if (row is null || row.Buttons.Count == 0) return;
        TradeItSceneUI.LayOut(row);
        enabled = false;
    }
}
