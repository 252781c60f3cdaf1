namespace Vantor.CutGrass2;

/// <summary>A bunch of standing grass points and their centre.</summary>
public readonly record struct GrassCluster(int GrassCount, Vector3 PositionSum)
{
    public Vector3 CenterPosition => GrassCount > 0 ? PositionSum / GrassCount : Vector3.Zero;

    public GrassCluster With(Vector3 point) => new(GrassCount + 1, PositionSum + point);
}
