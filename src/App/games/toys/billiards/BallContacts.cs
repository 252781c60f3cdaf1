namespace Vantor.Games.Billiards;

/// <summary>
/// Ball against ball, worked out on the table's plane before each physics step. Resin balls bounce almost
/// perfectly, and a knock between two of them lasts far less than a step; solving it here, with the time of
/// impact inside the coming step, keeps the bounce (a solver that sees the gap close first would stop the
/// balls dead) and lets a break run through the whole rack within a few steps.
/// </summary>
public static class BallContacts
{
    public const float Restitution = 0.94f;
    const int Passes = 6;

    /// <summary>Bounces every pair of balls that touch or will touch within <paramref name="dt"/>; tells each knock to <paramref name="onKnock"/>.</summary>
    public static int Solve(IReadOnlyList<Rigidbody> balls, float radius, float dt, Action<Rigidbody, Rigidbody>? onKnock)
    {
        int knocks = 0;
        float reach = 2f * radius, reach2 = reach * reach;
        for (int pass = 0; pass < Passes; pass++)
        {
            bool any = false;
            for (int i = 0; i < balls.Count; i++)
            {
                var a = balls[i];
                if (!Rolls(a, radius)) continue;
                for (int j = i + 1; j < balls.Count; j++)
                {
                    var b = balls[j];
                    if (!Rolls(b, radius)) continue;
                    var pa = a.position; var pb = b.position;
                    if (MathF.Abs(pa.Y - pb.Y) > radius) continue;
                    var va = a.velocity; var vb = b.velocity;
                    var d = new Vector2(pb.X - pa.X, pb.Z - pa.Z);
                    var v = new Vector2(vb.X - va.X, vb.Z - va.Z);
                    float closing = Vector2.Dot(d, v);
                    if (closing >= 0f) continue;
                    float t = 0f;
                    float c = d.LengthSquared() - reach2;
                    if (c > 0f)
                    {
                        float qa = v.LengthSquared();
                        float qb = 2f * closing;
                        float disc = qb * qb - 4f * qa * c;
                        if (qa < 1e-12f || disc < 0f) continue;
                        t = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                        if (t < 0f || t > dt) continue;
                    }
                    var contact = d + v * t;
                    if (contact.LengthSquared() < 1e-12f) continue;
                    var n = Vector2.Normalize(contact);
                    float vn = Vector2.Dot(v, n);
                    if (vn >= 0f) continue;
                    float impulse = -(1f + Restitution) * vn * 0.5f;
                    a.velocity = new Vector3(va.X - impulse * n.X, va.Y, va.Z - impulse * n.Y);
                    b.velocity = new Vector3(vb.X + impulse * n.X, vb.Y, vb.Z + impulse * n.Y);
                    onKnock?.Invoke(a, b);
                    knocks++;
                    any = true;
                }
            }
            if (!any) break;
        }
        return knocks;
    }

    /// <summary>A ball that is on the table and free to move (not racked, not dropping down a pocket).</summary>
    static bool Rolls(Rigidbody b, float radius) =>
        b && b.gameObject.activeInHierarchy && !b.isKinematic && b.transform.localPosition.Y > -2f * radius;
}
