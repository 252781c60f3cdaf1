/*
 * Turns the live particles of the ParticleSystem on the same object into world-space triangles.
 * BuildGeometry fills a sort key for each particle, sorts an index list instead of the particles
 * themselves, then writes one quad or one small mesh for each visible particle. Positions, sizes,
 * colours and bounds come from the simulation, and nothing here changes them. The index and key
 * arrays are kept between calls to avoid allocating each time.
 */
namespace Engine;

public enum ParticleSystemRenderMode { Billboard, Stretch, HorizontalBillboard, VerticalBillboard, Mesh }
public enum ParticleSystemSortMode { None, Distance, OldestInFront, YoungestInFront }

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object as camera-facing quads (or stretched
/// along their velocity, flat, upright, or as small meshes). Without a texture on the material each particle
/// is a soft round dot.
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    ParticleSystem? _system;
    int[] _order = Array.Empty<int>();
    float[] _keys = Array.Empty<float>();

    public ParticleSystemRenderMode renderMode { get; set; } = ParticleSystemRenderMode.Billboard;
    public ParticleSystemSortMode sortMode { get; set; }
    public float lengthScale { get; set; } = 2f;
    public float velocityScale { get; set; }
    public Mesh? mesh { get; set; }
    public float minParticleSize { get; set; }
    public float maxParticleSize { get; set; } = 0.5f;
    public float normalDirection { get; set; } = 1f;

    ParticleSystem? System
    {
        get
        {
            // The cached system is looked up again once it is destroyed or found to sit on another
            // object.
            if (_system is null || _system.destroyed || !ReferenceEquals(_system.gameObject, gameObject)) _system = GetComponent<ParticleSystem>();
            return _system;
        }
    }

    internal override Material DefaultMaterial => Material.defaultParticleMaterial;
    internal override bool IsDrawable => System is { particleCount: > 0 } s && s.isActiveAndEnabled;
    internal override Texture? GeometryTexture(Material m) => m.mainTexture ?? ParticleTextures.softDot;
    /// <summary>
    /// The box computed by the latest Move, so it is only as recent as the last simulated step.
    /// </summary>
    public override Bounds bounds => System?.simBounds ?? new Bounds(transform.position, Vector3.Zero);

    internal override void BuildGeometry(GeometryBuffer buffer, RenderView view)
    {
        var ps = System;
        if (ps is null) return;
        var parts = ps.LiveParticles;
        bool world = ps.main.simulationSpace == ParticleSystemSimulationSpace.World;
        var m = transform.localToWorldMatrix;
        int n = parts.Length;
        // Both arrays are replaced together because the sort needs them to match in length. Old
        // contents can go, since the loop below refills the first n entries.
        if (_order.Length < n) { _order = new int[Math.Max(n, _order.Length * 2)]; _keys = new float[_order.Length]; }
        for (int i = 0; i < n; i++)
        {
            _order[i] = i;
            var wp = world ? parts[i].position : Vector3.Transform(parts[i].position, m);
            // Low keys are written first. Distance is negated so that far particles precede near
            // ones: 10 becomes -10 and sorts ahead of -2.
            _keys[i] = sortMode switch
            {
                ParticleSystemSortMode.Distance => -view.SortDistance(wp),
                ParticleSystemSortMode.OldestInFront => parts[i].remainingLifetime - parts[i].startLifetime,
                ParticleSystemSortMode.YoungestInFront => parts[i].startLifetime - parts[i].remainingLifetime,
                _ => 0f,
            };
        }
        // Only the first n entries are sorted, as the arrays may be longer and hold leftovers from
        // an earlier call.
        if (sortMode != ParticleSystemSortMode.None) Array.Sort(_keys, _order, 0, n);

        for (int k = 0; k < n; k++)
        {
            ref readonly var p = ref parts[_order[k]];
            var pos = world ? p.position : Vector3.Transform(p.position, m);
            float size = ps.CurrentSize(p);
            // Besides saving work, this keeps half above zero for the division in the Stretch
            // case.
            if (size <= 0f) continue;
            uint col = GeometryBuffer.Pack(ps.CurrentColor(p));
            float half = size * 0.5f;
            Vector3 right, up;
            switch (renderMode)
            {
                case ParticleSystemRenderMode.HorizontalBillboard: right = Vector3.UnitX; up = Vector3.UnitZ; break;
                case ParticleSystemRenderMode.VerticalBillboard:
                    // Looking straight up or down makes the cross product zero, and the small
                    // offset keeps it normalisable.
                    right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, view.forward) + new Vector3(1e-5f, 0, 0)); up = Vector3.UnitY; break;
                case ParticleSystemRenderMode.Stretch:
                {
                    var v = world ? p.velocity : Vector3.TransformNormal(p.velocity, m);
                    var toEye = view.ToEye(pos);
                    // Removes the part of the velocity that points at the eye, so the quad
                    // stretches across the view. If almost nothing is left, the particle is drawn
                    // as a plain billboard.
                    var along = v - toEye * Vector3.Dot(v, toEye);
                    if (along.LengthSquared() < 1e-10f) { right = view.right; up = view.up; break; }
                    float len = half * lengthScale + v.Length() * velocityScale * 0.5f;
                    // up carries the stretch in its length, since it is multiplied by half later.
                    // With size 1, lengthScale 2 and velocityScale 0, half is 0.5, len is 1 and up
                    // has length 2.
                    up = Vector3.Normalize(along) * (len / half);
                    right = Vector3.Normalize(Vector3.Cross(up, toEye));
                    // Shifts the quad back so its leading edge stays half a size ahead of the
                    // particle and the extra length trails behind. In the same example it reaches
                    // 0.5 ahead and 1.5 behind.
                    pos -= Vector3.Normalize(along) * (len - half);
                    break;
                }
                // Without a mesh this case does not match, and the particle falls through to the
                // default billboard.
                case ParticleSystemRenderMode.Mesh when mesh is not null:
                    AddMesh(buffer, mesh, pos, size, p.rotation, col);
                    // Goes on to the next particle, skipping the quad code, because AddMesh has
                    // already applied the rotation.
                    continue;
                default: right = view.right; up = view.up; break;
            }
            // Stretched quads are left out because their direction comes from the velocity. The
            // negated angle turns the picture clockwise: at 90 degrees, up becomes the old right.
            if (p.rotation != 0f && renderMode != ParticleSystemRenderMode.Stretch)
            {
                float a = -p.rotation * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
                (right, up) = (right * c + up * s, up * c - right * s);
            }
            var rx = right * half; var uy = up * half;
            buffer.Quad(
                new DynVertex(pos - rx - uy, new Vector2(0, 0), col),
                new DynVertex(pos - rx + uy, new Vector2(0, 1), col),
                new DynVertex(pos + rx + uy, new Vector2(1, 1), col),
                new DynVertex(pos + rx - uy, new Vector2(1, 0), col));
        }
    }

    /// <summary>
    /// Writes a scaled copy of the mesh, turned about one fixed tilted axis and tinted with a
    /// single colour. The object's own rotation is not applied to the mesh.
    /// </summary>
    static void AddMesh(GeometryBuffer buffer, Mesh mesh, Vector3 pos, float size, float rotation, uint col)
    {
        var v = mesh.VerticesRaw; var uv = mesh.UvRaw;
        var rot = Quaternion.AngleAxis(rotation, new Vector3(0.3f, 1f, 0.2f));
        foreach (var tris in mesh.SubMeshesRaw)
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                // Vertices beyond the end of the UV array get a zero coordinate, so a mesh without
                // UVs still draws.
                DynVertex V(int idx) => new(pos + rot * (v[idx] * size), idx < uv.Length ? uv[idx] : Vector2.Zero, col);
                buffer.Triangle(V(tris[i]), V(tris[i + 1]), V(tris[i + 2]));
            }
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        // Forces a fresh lookup, so the clone draws the system on its own object. New arrays keep
        // the two renderers from overwriting each other's sort data.
        _system = null;
        _order = Array.Empty<int>(); _keys = Array.Empty<float>();
    }
}
