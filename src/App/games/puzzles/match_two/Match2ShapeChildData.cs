namespace Match2;

/// <summary>Where one half of a level's shape lies on the board.</summary>
public sealed class Match2ShapeChildData : Component
{
    /// <summary>Its local position is the half's resting place.</summary>
    public Transform? pointSpawn;
    public Match2ShapeColor ShapeColor;
}
