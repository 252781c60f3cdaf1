namespace Engine;

/// <summary>
/// The surface of a collider: how much it grips and how much it bounces. Shared between colliders;
/// a change applies at the next physics step.
/// </summary>
public sealed class PhysicMaterial : EngineAsset
{
    float _dynamicFriction = 0.6f, _staticFriction = 0.6f, _bounciness;
    PhysicMaterialCombine _frictionCombine, _bounceCombine;

    internal int version;

    public PhysicMaterial() { name = "Default"; }
    public PhysicMaterial(string name) { this.name = name; }

    public float dynamicFriction { get => _dynamicFriction; set { _dynamicFriction = MathF.Max(0f, value); version++; } }
    public float staticFriction { get => _staticFriction; set { _staticFriction = MathF.Max(0f, value); version++; } }
    /// <summary>0 keeps no energy in a bounce, 1 keeps all of it.</summary>
    public float bounciness { get => _bounciness; set { _bounciness = Mathf.Clamp01(value); version++; } }
    public PhysicMaterialCombine frictionCombine { get => _frictionCombine; set { _frictionCombine = value; version++; } }
    public PhysicMaterialCombine bounceCombine { get => _bounceCombine; set { _bounceCombine = value; version++; } }

    internal static float Combine(float a, float b, PhysicMaterialCombine ma, PhysicMaterialCombine mb)
    {
        // the stronger rule wins, in the order Average < Minimum < Multiply < Maximum
        var mode = (PhysicMaterialCombine)Math.Max((int)ma, (int)mb);
        return mode switch
        {
            PhysicMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicMaterialCombine.Multiply => a * b,
            PhysicMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }
}
