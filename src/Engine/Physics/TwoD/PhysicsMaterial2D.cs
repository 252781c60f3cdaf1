namespace Engine;

/// <summary>The surface of a 2D collider: grip and bounce. A change applies when the collider next rebuilds.</summary>
public sealed class PhysicsMaterial2D : EngineAsset
{
    float _friction = 0.4f, _bounciness;
    internal int version;

    public PhysicsMaterial2D() { name = "Default"; }
    public PhysicsMaterial2D(string name) { this.name = name; }

    public float friction { get => _friction; set { _friction = MathF.Max(0f, value); version++; } }
    /// <summary>0 keeps no energy in a bounce, 1 keeps all of it.</summary>
    public float bounciness { get => _bounciness; set { _bounciness = MathF.Max(0f, value); version++; } }
}
