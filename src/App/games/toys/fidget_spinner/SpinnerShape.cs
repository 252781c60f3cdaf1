namespace Vantor.Games.Spinner;

/// <summary>
/// The spinner's outline in units of its reach: three rounded arms 120° apart around a hub, a bearing in the
/// hub and one in each arm's end. The mesh, the button pictures and the hub icon all draw from it.
/// </summary>
public static class SpinnerShape
{
    public const float LobeDistance = 0.6f;
    public const float LobeRadius = 0.36f;
    public const float HubRadius = 0.36f;
    public const float BearingRadius = 0.21f;

    public static Vector2 Lobe(int i)
    {
        float a = MathF.PI / 2f + i * MathF.Tau / 3f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * LobeDistance;
    }

    /// <summary>Signed distance to the outline (negative inside).</summary>
    public static float Distance(Vector2 p)
    {
        float d = p.Length() - HubRadius;
        for (int i = 0; i < 3; i++)
        {
            var l = Lobe(i);
            float lobe = Vector2.Distance(p, l) - LobeRadius;
            // the waist between hub and lobe, slimmer than either
            var dir = Vector2.Normalize(l);
            float along = Math.Clamp(Vector2.Dot(p, dir), 0f, LobeDistance);
            float arm = Vector2.Distance(p, dir * along) - LobeRadius * 0.62f;
            d = FidgetMeshes.SmoothMin(d, FidgetMeshes.SmoothMin(lobe, arm, 0.08f), 0.12f);
        }
        return d;
    }

    public static float Reach => LobeDistance + LobeRadius + 0.02f;

    public static Mesh Body() => FidgetMeshes.Slab("Spinner Body", FidgetMeshes.RadiusOf(Distance, Reach + 0.1f), 0.17f, 0.06f, 240, 5);
}
