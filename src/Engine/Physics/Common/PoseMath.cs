using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The rotations and blends the physics worlds' step and pose code needs, each kept out of its callers and compiled
/// fully at its first use. Their vector maths rounds otherwise on processors with fused multiply-add, so the runtime
/// refuses precompiled code that takes them in: out of line, only these few lines are compiled at run time and the
/// step, pose and build methods round them keep their precompiled code (the same sums, the same results).
/// </summary>
static class PoseMath
{
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Rotate(Vector3 v, Quaternion q) => Vector3.Transform(v, q);

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    public static Quaternion Times(Quaternion a, Quaternion b) => a * b;

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
}
