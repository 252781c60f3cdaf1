namespace Engine;

/// <summary>Game-style members on System.Numerics.Vector3.</summary>
public static class Vector3Extensions
{
    extension(Vector3)
    {
        public static Vector3 zero => Vector3.Zero;
        public static Vector3 one => Vector3.One;
        public static Vector3 up => Vector3.UnitY;
        public static Vector3 down => -Vector3.UnitY;
        public static Vector3 right => Vector3.UnitX;
        public static Vector3 left => -Vector3.UnitX;
        public static Vector3 forward => Vector3.UnitZ;
        public static Vector3 back => -Vector3.UnitZ;

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
        {
            var d = target - current;
            float len = d.Length();
            return len <= maxDelta || len < 1e-9f ? target : current + d / len * maxDelta;
        }

        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

        public static Vector3 ClampMagnitude(Vector3 v, float max)
        {
            float l = v.Length();
            return l > max && l > 0f ? v / l * max : v;
        }

        /// <summary>Unsigned angle in degrees.</summary>
        public static float Angle(Vector3 a, Vector3 b)
        {
            float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
            if (denom < 1e-15f) return 0f;
            return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f)) * Mathf.Rad2Deg;
        }

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
        {
            float a = Vector3.Angle(from, to);
            return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -a : a;
        }

        public static Vector3 Project(Vector3 v, Vector3 onNormal)
        {
            float sq = onNormal.LengthSquared();
            return sq < 1e-15f ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / sq);
        }

        public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Vector3.Project(v, planeNormal);

        public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
        {
            float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
            var r = new Vector3(
                Mathf.SmoothDamp(current.X, target.X, ref vx, smoothTime, maxSpeed),
                Mathf.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, maxSpeed),
                Mathf.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, maxSpeed));
            velocity = new Vector3(vx, vy, vz);
            return r;
        }

        public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
        {
            t = Mathf.Clamp01(t);
            float la = a.Length(), lb = b.Length();
            if (la < 1e-9f || lb < 1e-9f) return Vector3.Lerp(a, b, t);
            var na = a / la; var nb = b / lb;
            float dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
            float theta = MathF.Acos(dot) * t;
            var rel = nb - na * dot;
            if (rel.LengthSquared() < 1e-12f) return Vector3.Lerp(a, b, t);
            rel = Vector3.Normalize(rel);
            return (na * MathF.Cos(theta) + rel * MathF.Sin(theta)) * Mathf.LerpUnclamped(la, lb, t);
        }
    }

    extension(Vector3 v)
    {
        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        public Vector3 normalized => v.LengthSquared() < 1e-20f ? Vector3.Zero : Vector3.Normalize(v);
        public float x => v.X;
        public float y => v.Y;
        public float z => v.Z;
        public Vector2 xy => new(v.X, v.Y);
        public Vector3 WithX(float x) => new(x, v.Y, v.Z);
        public Vector3 WithY(float y) => new(v.X, y, v.Z);
        public Vector3 WithZ(float z) => new(v.X, v.Y, z);
    }

}

/// <summary>Game-style members on System.Numerics.Vector2.</summary>
public static class Vector2Extensions
{
    extension(Vector2)
    {
        public static Vector2 zero => Vector2.Zero;
        public static Vector2 one => Vector2.One;
        public static Vector2 up => Vector2.UnitY;
        public static Vector2 down => -Vector2.UnitY;
        public static Vector2 right => Vector2.UnitX;
        public static Vector2 left => -Vector2.UnitX;

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
        {
            var d = target - current;
            float len = d.Length();
            return len <= maxDelta || len < 1e-9f ? target : current + d / len * maxDelta;
        }

        public static Vector2 LerpClamped(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

        public static float Angle(Vector2 a, Vector2 b)
        {
            float denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
            if (denom < 1e-15f) return 0f;
            return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / denom, -1f, 1f)) * Mathf.Rad2Deg;
        }

        public static float SignedAngle(Vector2 from, Vector2 to)
        {
            float a = Vector2.Angle(from, to);
            return from.X * to.Y - from.Y * to.X < 0f ? -a : a;
        }

        public static Vector2 Perpendicular(Vector2 d) => new(-d.Y, d.X);

        public static Vector2 ClampMagnitude(Vector2 v, float max)
        {
            float l = v.Length();
            return l > max && l > 0f ? v / l * max : v;
        }
    }

    extension(Vector2 v)
    {
        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        public Vector2 normalized => v.LengthSquared() < 1e-20f ? Vector2.Zero : Vector2.Normalize(v);
        public float x => v.X;
        public float y => v.Y;
        public Vector3 ToVector3(float z = 0f) => new(v.X, v.Y, z);
    }

}

/// <summary>Game-style members on System.Numerics.Quaternion.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        public static Quaternion identity => Quaternion.Identity;

        public static Vector3 operator *(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

        /// <summary>Rotation by Euler angles in degrees: z first, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z)
            => Quaternion.AngleAxis(y, Vector3.UnitY) * Quaternion.AngleAxis(x, Vector3.UnitX) * Quaternion.AngleAxis(z, Vector3.UnitZ);

        public static Quaternion Euler(Vector3 e) => Quaternion.Euler(e.X, e.Y, e.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis)
        {
            if (axis.LengthSquared() < 1e-20f) return Quaternion.Identity;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);
        }

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>Rotation whose forward (+z) points along <paramref name="forward"/> with up as close to <paramref name="up"/> as it can be.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            if (forward.LengthSquared() < 1e-20f) return Quaternion.Identity;
            var z = Vector3.Normalize(forward);
            var x = Vector3.Cross(up, z);
            if (x.LengthSquared() < 1e-12f)
            {
                // forward parallel to up: pick any perpendicular
                x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, z);
            }
            x = Vector3.Normalize(x);
            var y = Vector3.Cross(z, x);
            var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        }

        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            if (from.LengthSquared() < 1e-20f || to.LengthSquared() < 1e-20f) return Quaternion.Identity;
            var a = Vector3.Normalize(from); var b = Vector3.Normalize(to);
            float d = Vector3.Dot(a, b);
            if (d > 0.999999f) return Quaternion.Identity;
            if (d < -0.999999f)
            {
                var axis = Vector3.Cross(Vector3.UnitX, a);
                if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
                return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
            }
            var c = Vector3.Cross(a, b);
            return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + d));
        }

        /// <summary>Angle in degrees between two rotations.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            float d = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
            return d > 0.999999f ? 0f : MathF.Acos(d) * 2f * Mathf.Rad2Deg;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            float angle = Quaternion.Angle(from, to);
            if (angle == 0f) return to;
            return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
        }

        public static Quaternion SlerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathf.Clamp01(t));
    }

    extension(Quaternion q)
    {
        /// <summary>Euler angles in degrees, each in [0, 360), for the z-x-y order of <see cref="Euler(float,float,float)"/>.</summary>
        public Vector3 eulerAngles
        {
            get
            {
                var f = Vector3.Transform(Vector3.UnitZ, q);
                var r = Vector3.Transform(Vector3.UnitX, q);
                var u = Vector3.Transform(Vector3.UnitY, q);
                float sx = Math.Clamp(-f.Y, -1f, 1f);
                float x = MathF.Asin(sx);
                float y, z;
                if (MathF.Abs(sx) < 0.9999f)
                {
                    y = MathF.Atan2(f.X, f.Z);
                    z = MathF.Atan2(r.Y, u.Y);
                }
                else
                {
                    y = MathF.Atan2(-r.Z, r.X);
                    z = 0f;
                }
                return new Vector3(Wrap(x * Mathf.Rad2Deg), Wrap(y * Mathf.Rad2Deg), Wrap(z * Mathf.Rad2Deg));
            }
        }

        public Quaternion normalized => Quaternion.Normalize(q);
    }

    static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0f) deg += 360f;
        if (deg >= 359.9999f) deg = 0f;
        return deg;
    }
}
