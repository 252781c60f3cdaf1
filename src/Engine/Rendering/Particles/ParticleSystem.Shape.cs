/*
 * Picks the starting position and heading of a new particle from the shape settings. EmitOne calls
 * SampleShape while the shape is enabled, and the result stays in the system's own space until
 * EmitOne converts it. The shape case gives a raw position and direction, then the direction
 * blends, rotation, scale and offset are applied in that order. Every random number comes from the
 * shared _rng, so adding or reordering draws changes what a fixed seed produces.
 */
namespace Engine;

public sealed partial class ParticleSystem
{
    float Next() => (float)_rng.NextDouble();

    Vector3 InsideSphere()
    {
        // Draws from the enclosing cube until a point lands in the unit ball, which keeps
        // directions even. Near-zero vectors are refused because callers normalise the result.
        while (true)
        {
            var v = new Vector3(Next() * 2 - 1, Next() * 2 - 1, Next() * 2 - 1);
            if (v.LengthSquared() <= 1f && v.LengthSquared() > 1e-8f) return v;
        }
    }

    /// <summary>A start position and unit direction in the system's own space.</summary>
    (Vector3 pos, Vector3 dir) SampleShape()
    {
        var s = _shape;
        float radius = MathF.Max(0f, s.radius);
        // Thickness 0 puts everything on the rim. With 0.5 and power 3, inner is 0.125, so Radial
        // returns 0.5 to 1.
        float thick = Mathf.Clamp01(s.radiusThickness);
        // distance from the centre: uniform over the volume between (1 - thickness) and 1
        float Radial(float power) { float inner = MathF.Pow(1f - thick, power); return MathF.Pow(inner + (1f - inner) * Next(), 1f / power); }
        Vector3 pos, dir;
        switch (s.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
            {
                var d = Vector3.Normalize(InsideSphere());
                // Mirroring the lower half keeps the spread even without another draw.
                if (s.shapeType == ParticleSystemShapeType.Hemisphere && d.Z < 0f) d.Z = -d.Z;
                pos = d * radius * Radial(3f);
                dir = d;
                break;
            }
            case ParticleSystemShapeType.Circle:
            {
                float a = Next() * s.arc * Mathf.Deg2Rad;
                var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                pos = d * radius * Radial(2f);
                dir = d;
                break;
            }
            case ParticleSystemShapeType.Box:
            case ParticleSystemShapeType.Rectangle:
            {
                var sc = s.scale;
                pos = new Vector3((Next() - 0.5f) * sc.X, (Next() - 0.5f) * sc.Y, s.shapeType == ParticleSystemShapeType.Rectangle ? 0f : (Next() - 0.5f) * sc.Z);
                dir = Vector3.UnitZ;
                break;
            }
            case ParticleSystemShapeType.Edge:
                pos = new Vector3((Next() * 2f - 1f) * radius, 0f, 0f);
                dir = Vector3.UnitY;
                break;
            default:
            {
                float a = Next() * s.arc * Mathf.Deg2Rad;
                var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                float f = Radial(2f);
                float tilt = Math.Clamp(s.angle, 0f, 90f) * Mathf.Deg2Rad;
                // With no radius to spread over, f ignores the thickness, so directions still fill
                // the whole cone.
                if (radius <= 1e-5f) f = Next();
                // The same f sets tilt and distance from the axis: at angle 30, f = 0.5 leans 15
                // degrees and f = 0 goes straight along Z.
                dir = Vector3.UnitZ * MathF.Cos(tilt * f) + radial * MathF.Sin(tilt * f);
                pos = radial * radius * f;
                if (s.shapeType == ParticleSystemShapeType.ConeVolume) pos += dir * (Next() * s.length);
                break;
            }
        }
        if (s.randomDirectionAmount > 0f)
            dir = Vector3.Normalize(Vector3.Lerp(dir, Vector3.Normalize(InsideSphere()), Mathf.Clamp01(s.randomDirectionAmount)) + dir * 1e-4f);
        if (s.sphericalDirectionAmount > 0f && pos.LengthSquared() > 1e-10f)
            dir = Vector3.Normalize(Vector3.Lerp(dir, Vector3.Normalize(pos), Mathf.Clamp01(s.sphericalDirectionAmount)) + dir * 1e-4f);
        if (s.rotation != Vector3.Zero)
        {
            var q = Quaternion.Euler(s.rotation);
            pos = q * pos; dir = q * dir;
        }
        // Box and Rectangle have already used the scale as their size, so scaling again would
        // square it. Here it acts after the rotation, along the system's axes, and leaves dir
        // alone.
        if (s.scale != Vector3.One && s.shapeType is not (ParticleSystemShapeType.Box or ParticleSystemShapeType.Rectangle)) pos *= s.scale;
        return (pos + s.position, dir);
    }
}
