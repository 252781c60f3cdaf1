namespace Engine;

/// <summary>What the shadow pass has to draw this frame.</summary>
internal enum ShadowRedraw
{
    /// <summary>Nothing moved: last frame's map still holds the right picture.</summary>
    None,
    /// <summary>Every caster into the map (nothing keeps still, or nothing moves).</summary>
    All,
    /// <summary>The still casters into their own map first, then as <see cref="Moving"/>.</summary>
    StillThenMoving,
    /// <summary>A copy of the still casters' map, then the moving casters over it.</summary>
    Moving,
}

/// <summary>
/// Tells still shadow casters from moving ones and decides what the shadow pass draws. A caster counts as moving
/// from when it moved (or changed shape) until it has kept still for <see cref="SettleFrames"/> passes. The still
/// ones are drawn into a map of their own only when that set, one of them or the light changed; a frame where only
/// moving casters moved copies that map and draws just the movers over it. Depth keeps the nearest surface whatever
/// the order, so the result is the same picture as drawing every caster at once.
/// </summary>
internal static class ShadowCasters
{
    /// <summary>Passes a caster must keep still before it goes into the still map.</summary>
    public const int SettleFrames = 30;

    struct Entry
    {
        public MeshRenderer renderer;
        public Mesh mesh;
        public int version;
        public ShadowCastingMode mode;
        public Matrix4x4 model;
    }

    static int s_tick;
    /// <summary>Frames in a row that kept a map behind its lagging movers.</summary>
    static int s_kept;
    static MeshRenderer?[] s_last = new MeshRenderer?[256];
    static int s_lastCount = -1;
    static Matrix4x4 s_lastVP;
    static Entry[] s_still = new Entry[256];
    static int s_stillCount = -1;
    static Matrix4x4 s_stillVP;

    /// <summary>
    /// Looks at this frame's casters (each with a mesh) and the light's projection; fills <paramref name="still"/> and
    /// <paramref name="moving"/> for the two partial plans (both empty otherwise).
    /// </summary>
    public static ShadowRedraw Plan(List<MeshRenderer> casters, in Matrix4x4 lightVP, List<MeshRenderer> still, List<MeshRenderer> moving)
    {
        s_tick++;
        still.Clear();
        moving.Clear();
        int n = casters.Count;
        bool changed = s_lastCount != n || s_lastVP != lightVP;
        if (s_last.Length < n) { Array.Resize(ref s_last, n * 2); changed = true; }
        for (int i = 0; i < n; i++)
        {
            var r = casters[i];
            if (!ReferenceEquals(s_last[i], r)) changed = true;
            s_last[i] = r;
            if (Observe(r)) changed = true;
            if (s_tick - r.shadowState.movedTick < SettleFrames) moving.Add(r); else still.Add(r);
        }
        for (int i = n; i < Math.Max(0, s_lastCount); i++) s_last[i] = null;
        s_lastCount = n;
        s_lastVP = lightVP;
        // a map kept behind its ornaments is drawn again even when they have just stopped
        if (!changed && s_kept == 0) { still.Clear(); moving.Clear(); return ShadowRedraw.None; }
        if (still.Count == 0 || moving.Count == 0) { still.Clear(); moving.Clear(); return ShadowRedraw.All; }
        if (StillMapHolds(still, lightVP)) return ShadowRedraw.Moving;
        Remember(still, lightVP);
        return ShadowRedraw.StillThenMoving;
    }

    /// <summary>Notes the caster's placement and shape; true when it moved or changed since the last pass saw it.</summary>
    static bool Observe(MeshRenderer r)
    {
        ref var s = ref r.shadowState;
        var mesh = r.GpuMesh!;
        var model = r.transform.localToWorldMatrix;
        bool sameShape = s.seen && ReferenceEquals(s.mesh, mesh) && s.version == mesh.version && s.mode == r.shadowCastingMode;
        bool moved = !sameShape || s.model != model;
        if (!moved) return false;
        s.creep = sameShape ? CornerTravel(mesh.bounds, s.model, model) : float.PositiveInfinity;
        // a caster seen for the first time counts as moving: things that appear are often thrown or dropped
        s.seen = true; s.mesh = mesh; s.version = mesh.version; s.mode = r.shadowCastingMode; s.model = model;
        s.movedTick = s_tick;
        return true;
    }

    /// <summary>The farthest any corner of <paramref name="box"/> goes from one placement to the other.</summary>
    static float CornerTravel(in Bounds box, in Matrix4x4 from, in Matrix4x4 to)
    {
        float far = 0f;
        var c = box.center;
        var e = box.extents;
        for (int k = 0; k < 8; k++)
        {
            var p = new Vector3(c.X + ((k & 1) != 0 ? e.X : -e.X), c.Y + ((k & 2) != 0 ? e.Y : -e.Y), c.Z + ((k & 4) != 0 ? e.Z : -e.Z));
            far = MathF.Max(far, Vector3.Distance(Vector3.Transform(p, from), Vector3.Transform(p, to)));
        }
        return far;
    }

    /// <summary>
    /// True when every caster of <paramref name="moving"/> that moved in this pass went no farther than
    /// <paramref name="limit"/> (world units) and kept its shape: a turning pinwheel or a bouncing flower, not a thing
    /// thrown, driven or made anew.
    /// </summary>
    public static bool AllCreep(List<MeshRenderer> moving, float limit)
    {
        for (int i = 0; i < moving.Count; i++)
        {
            ref var s = ref moving[i].shadowState;
            if (s.movedTick == s_tick && !(s.creep <= limit)) return false;
        }
        return true;
    }

    /// <summary>
    /// True when this frame may keep the last map instead of <paramref name="plan"/>: only movers moved, each of them
    /// allows its shadow to lag (<see cref="Renderer.shadowRefreshInterval"/>), and the map has not lagged that long
    /// yet. The next frame then draws them where they are, moved or not.
    /// </summary>
    public static bool KeepLastMap(ShadowRedraw plan, List<MeshRenderer> moving)
    {
        int least = int.MaxValue;
        bool any = false;
        if (plan == ShadowRedraw.Moving)
            for (int i = 0; i < moving.Count; i++)
            {
                if (moving[i].shadowState.movedTick != s_tick) continue;
                any = true;
                least = Math.Min(least, moving[i].shadowRefreshInterval);
            }
        catchingUp = s_kept > 0;
        if (!any || s_kept + 1 >= least) { s_kept = 0; return false; }
        catchingUp = false;
        s_kept++;
        return true;
    }

    /// <summary>This frame draws the map the last frame kept behind: it must not lag a frame more (no drawing after the frame).</summary>
    public static bool catchingUp { get; private set; }

    static bool StillMapHolds(List<MeshRenderer> still, in Matrix4x4 lightVP)
    {
        if (s_stillCount != still.Count || s_stillVP != lightVP) return false;
        for (int i = 0; i < still.Count; i++)
        {
            var r = still[i];
            ref var e = ref s_still[i];
            ref var s = ref r.shadowState;
            if (!ReferenceEquals(e.renderer, r) || !ReferenceEquals(e.mesh, s.mesh) || e.version != s.version || e.mode != s.mode || e.model != s.model)
                return false;
        }
        return true;
    }

    static void Remember(List<MeshRenderer> still, in Matrix4x4 lightVP)
    {
        if (s_still.Length < still.Count) s_still = new Entry[still.Count * 2];
        for (int i = 0; i < still.Count; i++)
        {
            var r = still[i];
            ref var s = ref r.shadowState;
            s_still[i] = new Entry { renderer = r, mesh = s.mesh!, version = s.version, mode = s.mode, model = s.model };
        }
        for (int i = still.Count; i < Math.Max(0, s_stillCount); i++) s_still[i] = default;
        s_stillCount = still.Count;
        s_stillVP = lightVP;
    }

    /// <summary>True while casters of an earlier frame are remembered.</summary>
    public static bool holding => s_lastCount >= 0 || s_stillCount >= 0;

    /// <summary>The still casters' map was freed or could not be drawn: the next partial pass draws it again.</summary>
    public static void ForgetStillMap()
    {
        Array.Clear(s_still);
        s_stillCount = -1;
    }

    /// <summary>The maps were freed or remade: the next frame draws everything again.</summary>
    public static void Forget()
    {
        Array.Clear(s_last);
        s_lastCount = -1;
        s_kept = 0;
        catchingUp = false;
        ForgetStillMap();
    }
}
