namespace Engine;

/// <summary>A rigidbody's live state in the physics world; clones start with a fresh one.</summary>
internal sealed class RigidbodyRuntime : ICloneOnInstantiate
{
    public BodyLink3D? link;
    public Vector3 force, torque;
    public bool hasMovePosition, hasMoveRotation, drivenByMove;
    public Vector3 movePosition;
    public Quaternion moveRotation = Quaternion.Identity;
    /// <summary>Sleep asked for and not yet carried out by a step: the body already counts as asleep.</summary>
    public bool sleepPending;

    public object CloneForInstance() => new RigidbodyRuntime();
}
