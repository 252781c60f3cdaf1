using System.Runtime.CompilerServices;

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

    // the arms' ends and directions, worked out once (the outline is asked for at every pixel of its pictures)
    static readonly Vector2[] s_lobes = { Lobe(0), Lobe(1), Lobe(2) };
    static readonly Vector2[] s_dirs = { Vector2.Normalize(Lobe(0)), Vector2.Normalize(Lobe(1)), Vector2.Normalize(Lobe(2)) };

    /// <summary>Signed distance to the outline (negative inside).</summary>
    // compiled whole at first use: the ready-made code calls out for every vector sum of every pixel's distance
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Distance(Vector2 p)
    {
        float d = p.Length() - HubRadius;
        for (int i = 0; i < 3; i++)
        {
            var l = s_lobes[i];
            float lobe = Vector2.Distance(p, l) - LobeRadius;
            // the waist between hub and lobe, slimmer than either
            var dir = s_dirs[i];
            float along = Math.Clamp(Vector2.Dot(p, dir), 0f, LobeDistance);
            float arm = Vector2.Distance(p, dir * along) - LobeRadius * 0.62f;
            d = FidgetMeshes.SmoothMin(d, FidgetMeshes.SmoothMin(lobe, arm, 0.08f), 0.12f);
        }
        return d;
    }

    public static float Reach => LobeDistance + LobeRadius + 0.02f;

    public static Mesh Body() => FidgetMeshes.Slab("Spinner Body", FidgetMeshes.RadiusOf(Distance, Reach + 0.1f), 0.17f, 0.06f, 240, 5);
}
