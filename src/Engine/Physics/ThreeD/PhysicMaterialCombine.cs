namespace Engine;

/// <summary>How the friction or bounciness of two touching colliders is combined.</summary>
public enum PhysicMaterialCombine
{
    Average = 0,
    Minimum = 1,
    Multiply = 2,
    Maximum = 3,
}
