namespace Engine;

/// <summary>
/// Where the main light's shadow map looks: an orthographic view along the light around a sphere that holds the
/// casters. The fit is kept while the casters still lie inside it, so a spinning or rolling caster at the edge of
/// the scene does not shift the whole map every frame (which would force every still caster to be drawn again);
/// when the casters grow out of it the new fit leaves a little room, and when they shrink well inside it the map
/// is fitted tightly again so shadows keep their sharpness.
/// </summary>
internal sealed class ShadowFit
{
    /// <summary>Room left around the casters when they grew out of the last fit, as a share of the radius.</summary>
    public const float Slack = 0.06f;

    public Vector3 center { get; private set; }
    public float radius { get; private set; }
    public Quaternion rotation { get; private set; }
    public bool valid { get; private set; }
    /// <summary>World to the light's clip space for the current fit.</summary>
    public Matrix4x4 viewProjection { get; private set; }

    /// <summary>Fits the map to the casters' box; true when the projection changed.</summary>
    public bool Update(in Bounds casters, Quaternion lightRotation, float shadowDistance)
    {
        float cap = shadowDistance * 0.5f;
        float need = casters.extents.Length() + 0.5f;
        bool capped = need >= cap;
        if (capped) need = cap;
        var c = casters.center;
        if (valid && rotation == lightRotation)
        {
            float off = Vector3.Distance(c, center);
            bool inside = off + need <= radius + (capped ? Slack * radius : 0f);
            bool shrunk = need < radius * (1f - 3f * Slack);
            if (inside && !shrunk) return false;
            // grown or moved out of the last fit: leave room so small motions stay inside the next one
            float r = shrunk ? need : MathF.Min(need * (1f + Slack), cap);
            Set(c, r, lightRotation);
            return true;
        }
        Set(c, need, lightRotation);
        return true;
    }

    public void Forget() => valid = false;

    void Set(Vector3 c, float r, Quaternion rot)
    {
        center = c; radius = r; rotation = rot; valid = true;
        var forward = rot * Vector3.UnitZ;
        var eye = c - forward * (r * 2f);
        var world = Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(world, out var toLight);
        var view = toLight * Matrix4x4.CreateScale(1f, 1f, -1f);
        float near = 0.05f, far = r * 4f;
        var proj = new Matrix4x4(
            1f / r, 0, 0, 0,
            0, 1f / r, 0, 0,
            0, 0, -2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
        viewProjection = view * proj;
    }
}
