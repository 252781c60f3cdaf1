namespace Match2;

/// <summary>One shape of a level: which template, whether both halves wear one skin, and where the halves lie.</summary>
public sealed class Match2ShapeData : Component
{
    public string shapeName = "";
    public bool sameMaterialRequired;
    public Match2ShapeChildData? leftPart;
    public Match2ShapeChildData? rightPart;
}
