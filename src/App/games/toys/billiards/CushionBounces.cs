using T = Vantor.BilliardsTable;

namespace Vantor;

/// <summary>
/// Ball against cushion, worked out before each physics step like the knocks between balls: a ball that
/// will reach a cushion's face within the step has its roll into the cushion turned back, a little slower.
/// The mouths have no cushion, so a ball rolling at one goes on into its pocket.
/// </summary>
public static class CushionBounces
{
    public const float Restitution = 0.8f;

    public static void Solve(IReadOnlyList<Rigidbody> balls, float dt, Action<Rigidbody, Vector3>? onBank)
    {
        float faceX = T.HalfWidth - T.BallRadius, faceHead = T.HeadZ + T.BallRadius, faceFoot = T.FootZ - T.BallRadius;
        // by index: a foreach over the list's interface makes an enumerator on every step
        for (int i = 0; i < balls.Count; i++)
        {
            var b = balls[i];
            if (!b || !b.gameObject.activeInHierarchy || b.isKinematic) continue;
            var p = b.transform.localPosition;
            if (p.Y < -T.BallRadius) continue;
            var v = b.velocity;
            bool bounced = false;
            float nx = p.X + v.X * dt, nz = p.Z + v.Z * dt;
            if (v.X != 0f && MathF.Sign(v.X) == MathF.Sign(p.X) && MathF.Abs(nx) >= faceX && MathF.Abs(p.X) <= faceX + 0.01f && OnSideCushion(Cross(p.Z, v.Z, p.X, v.X, MathF.Sign(v.X) * faceX)))
            {
                v.X = -v.X * Restitution;
                bounced = true;
            }
            if (v.Z < 0f && nz <= faceHead && p.Z >= faceHead - 0.01f && OnEndCushion(Cross(p.X, v.X, p.Z, v.Z, faceHead)))
            {
                v.Z = -v.Z * Restitution;
                bounced = true;
            }
            else if (v.Z > 0f && nz >= faceFoot && p.Z <= faceFoot + 0.01f && OnEndCushion(Cross(p.X, v.X, p.Z, v.Z, faceFoot)))
            {
                v.Z = -v.Z * Restitution;
                bounced = true;
            }
            if (!bounced) continue;
            b.velocity = v;
            onBank?.Invoke(b, v);
        }
    }

    /// <summary>Where along a cushion a ball moving from <paramref name="across"/> reaches the face at <paramref name="face"/>.</summary>
    static float Cross(float along, float vAlong, float across, float vAcross, float face)
    {
        if (vAcross == 0f) return along;
        float t = (face - across) / vAcross;
        return along + vAlong * MathF.Max(0f, t);
    }

    static bool OnSideCushion(float z) =>
        (z > T.HeadZ + T.CornerMouth && z < T.MidZ - T.SideMouth) || (z > T.MidZ + T.SideMouth && z < T.FootZ - T.CornerMouth);

    static bool OnEndCushion(float x) => MathF.Abs(x) < T.HalfWidth - T.CornerMouth;
}
