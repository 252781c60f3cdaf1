namespace Engine;

/// <summary>A 2D body's live state; clones start with a fresh one.</summary>
internal sealed class Rigidbody2DRuntime : ICloneOnInstantiate
{
    public BodyLink2D? link;
    public bool hasMovePosition, hasMoveRotation, drivenByMove, sleepPending;
    public Vector2 movePosition;
    public float moveRotation;

    public object CloneForInstance() => new Rigidbody2DRuntime();
}
