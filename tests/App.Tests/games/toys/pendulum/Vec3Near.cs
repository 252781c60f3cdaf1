namespace App.Tests.Games.PendulumToy;

/// <summary>Vectors equal within a distance, for velocities that come out of float arithmetic.</summary>
sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector3 v) => 0;
}
