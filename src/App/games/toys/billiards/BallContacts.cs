namespace Vantor;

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

    // one table's worth of balls, reused every step; a body woken by a new velocity reads as still until
    // the step runs, so the passes work on these copies and write each changed ball back once
    static Vector3[] s_pos = new Vector3[16], s_vel = new Vector3[16];
    static bool[] s_rolls = new bool[16], s_changed = new bool[16];

    /// <summary>Bounces every pair of balls that touch or will touch within <paramref name="dt"/>; tells each knocked ball and its new roll to <paramref name="onKnock"/>.</summary>
    public static int Solve(IReadOnlyList<Rigidbody> balls, float radius, float dt, Action<Rigidbody, Vector3>? onKnock)
    {
        int count = balls.Count;
        if (s_pos.Length < count)
        {
            s_pos = new Vector3[count]; s_vel = new Vector3[count];
            s_rolls = new bool[count]; s_changed = new bool[count];
        }
        for (int i = 0; i < count; i++)
        {
            var b = balls[i];
            s_rolls[i] = Rolls(b, radius);
            s_changed[i] = false;
            if (!s_rolls[i]) continue;
            s_pos[i] = b.position;
            s_vel[i] = b.velocity;
        }
        int knocks = 0;
        float reach = 2f * radius, reach2 = reach * reach;
        for (int pass = 0; pass < Passes; pass++)
        {
            bool any = false;
            for (int i = 0; i < count; i++)
            {
                if (!s_rolls[i]) continue;
                for (int j = i + 1; j < count; j++)
                {
                    if (!s_rolls[j]) continue;
                    var pa = s_pos[i]; var pb = s_pos[j];
                    if (MathF.Abs(pa.Y - pb.Y) > radius) continue;
                    var va = s_vel[i]; var vb = s_vel[j];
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
                    s_vel[i] = new Vector3(va.X - impulse * n.X, va.Y, va.Z - impulse * n.Y);
                    s_vel[j] = new Vector3(vb.X + impulse * n.X, vb.Y, vb.Z + impulse * n.Y);
                    s_changed[i] = s_changed[j] = true;
                    knocks++;
                    any = true;
                }
            }
            if (!any) break;
        }
        for (int i = 0; i < count; i++)
            if (s_changed[i]) balls[i].velocity = s_vel[i];
        if (knocks > 0 && onKnock is not null)
            for (int i = 0; i < count; i++)
                if (s_changed[i]) onKnock(balls[i], s_vel[i]);
        return knocks;
    }

    /// <summary>A ball that is on the table and free to move (not racked, not dropping down a pocket).</summary>
    static bool Rolls(Rigidbody b, float radius) =>
        b && b.gameObject.activeInHierarchy && !b.isKinematic && b.transform.localPosition.Y > -2f * radius;
}
