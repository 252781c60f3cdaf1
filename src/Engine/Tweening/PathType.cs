namespace Engine;

/// <summary>How a path tween joins its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight segments between the points, at constant speed.</summary>
    Linear,
    /// <summary>A smooth curve through every point, at (nearly) constant speed.</summary>
    CatmullRom,
}
