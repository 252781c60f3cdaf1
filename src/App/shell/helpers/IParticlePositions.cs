namespace Vantor.Helpers;

/// <summary>A particle system seen as the positions of its live particles.</summary>
public interface IParticlePositions
{
    int maxParticles { get; }
    /// <summary>Copies the live particles' positions into the buffer; returns how many there are.</summary>
    int GetParticles(Vector3[] positions);
    /// <summary>Writes back the first <paramref name="count"/> positions.</summary>
    void SetParticles(Vector3[] positions, int count);
}
