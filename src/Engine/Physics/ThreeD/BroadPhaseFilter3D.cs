using Jitter2.Collision;

namespace Engine;

/// <summary>
/// Decides which shape pairs may touch: not triggers (their overlaps are found apart), not layers set to ignore
/// each other, not pairs told to ignore each other, not bodies that do not detect collisions, and not two bodies
/// joined by a joint that keeps them apart. Reads only; safe when the step runs on several threads.
/// </summary>
internal sealed class BroadPhaseFilter3D : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape sa || proxyB is not IColliderShape sb) return true;
        var a = sa.collider; var b = sb.collider;
        if (a.isTrigger || b.isTrigger) return false;
        var la = a.rt.link; var lb = b.rt.link;
        if (la is null || lb is null || ReferenceEquals(la, lb)) return false;
        if (la.rb is { detectCollisions: false } || lb.rb is { detectCollisions: false }) return false;
        return PhysicsWorld3D.MayCollide(a, b, la, lb);
    }
}
