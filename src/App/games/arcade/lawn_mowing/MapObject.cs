namespace Vantor.CutGrass2;

/// <summary>Marks a decoration that belongs to a map.</summary>
public sealed class MapObject : Component
{
}
