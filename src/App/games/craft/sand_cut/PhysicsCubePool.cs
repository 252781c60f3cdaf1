namespace Vantor.CubeCut;

/// <summary>A fixed row of crumbly slices cut one after another until the block is laid out again.</summary>
public sealed class PhysicsCubePool : CutableCubePool
{
}
