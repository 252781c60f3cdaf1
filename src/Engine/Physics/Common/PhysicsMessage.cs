namespace Engine;

/// <summary>The physics and pointer callbacks a component type may override, as bits.</summary>
[Flags]
internal enum PhysicsMessage
{
    None = 0,
    CollisionEnter = 1 << 0, CollisionStay = 1 << 1, CollisionExit = 1 << 2,
    TriggerEnter = 1 << 3, TriggerStay = 1 << 4, TriggerExit = 1 << 5,
    CollisionEnter2D = 1 << 6, CollisionStay2D = 1 << 7, CollisionExit2D = 1 << 8,
    TriggerEnter2D = 1 << 9, TriggerStay2D = 1 << 10, TriggerExit2D = 1 << 11,
    JointBreak = 1 << 12, JointBreak2D = 1 << 13,
    MouseDown = 1 << 14, MouseDrag = 1 << 15, MouseEnter = 1 << 16, MouseOver = 1 << 17,
    MouseExit = 1 << 18, MouseUp = 1 << 19, MouseUpAsButton = 1 << 20,
}
