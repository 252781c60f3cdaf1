using Engine.Threading;

namespace PopIt4;

/// <summary>
/// Builds boards: the silicone sheet with its domes, wired to the scene's touch detector and pop sounds.
/// A board faces −z, its middle at the object's origin.
/// </summary>
public static class PopItBoards
{
    public const float Thickness = 0.4f;
    /// <summary>The hole under a dome of scale 1; the dome's lip covers its edge.</summary>
    public const float HoleRadius = 0.47f;

    public sealed record Look(PopItShape shape, IReadOnlyList<Vector2> slots, float domeScale, Func<Vector2, Color> tint)
    {
        /// <summary>The sheet's own colour where it is not the domes' (a light tint of theirs by default).</summary>
        public Func<Vector2, Color>? sheet { get; init; }

        public Color SheetAt(Vector2 p) => sheet?.Invoke(p) ?? Sheet(tint(p));

        /// <summary>
        /// Names the look for the run (every call of its maker gives the same board), so its pictures are painted
        /// once; null paints them anew each time.
        /// </summary>
        public string? key { get; init; }
    }

    public static Color Sheet(Color dome) => Color.Lerp(dome, Color.white, 0.16f);

    static GameObject SheetObject(Transform board, Look look, bool holesOnBack, Shaping? shaped = null, SheetsArriving? later = null, List<Action>? attach = null)
    {
        var sheet = new GameObject("Sheet");
        sheet.transform.SetParent(board, false);
        AddSheetRenderer(sheet, look, holesOnBack, shaped, later, attach);
        return sheet;
    }

    /// <summary>
    /// The geometry of a two-sided board's sheet and of its shadow caster, being shaped on workers (a part no worker
    /// has started when it is needed is shaped by the thread that needs it, instead of waiting behind other work).
    /// </summary>
    public sealed record Shaping(SideJob<MeshBuilder> sheet, SideJob<MeshBuilder> caster);

    /// <summary>
    /// Starts shaping a two-sided board's sheet and its shadow caster, each on a worker, for <see cref="TwoSided"/>:
    /// several boards are then shaped side by side while the scene goes up.
    /// </summary>
    public static Shaping ShapeAhead(Look look) => new(SideJob<MeshBuilder>.Start(() => TwoSidedSheet(look)), SideJob<MeshBuilder>.Start(() => CasterSheet(look)));

    // coloured as it is shaped: each face and the rim tint their own vertices, side by side
    static MeshBuilder TwoSidedSheet(Look look) => PopItBoardMesh.Build(look.shape, Thickness, look.slots, HoleRadius * look.domeScale, true, colour: look.SheetAt);

    // sheets of named looks shaped by the hub's warm-up, until the visit that shows them first takes them
    static readonly Dictionary<string, Shaping> s_shapedAhead = new();
    static PopItBoards() => FrameHooks.Reset.Add(() => { lock (s_shapedAhead) s_shapedAhead.Clear(); });

    /// <summary>
    /// Shapes a named two-sided look's sheet ahead of its first visit (from the hub's warm-up; pure), for that visit
    /// to take instead of shaping it while the player waits. Nothing is done once the sheet is kept for the run.
    /// </summary>
    public static void ShapeForLater(Look look)
    {
        if (look.key is null || SheetKept(look)) return;
        lock (s_shapedAhead) if (s_shapedAhead.ContainsKey(look.key)) return;
        var shaped = new Shaping(Shaped(TwoSidedSheet(look)), Shaped(CasterSheet(look)));
        lock (s_shapedAhead) s_shapedAhead.TryAdd(look.key, shaped);
    }

    /// <summary>The look's sheet shaped by the warm-up (taken: the visit keeps it for the run), else its shaping started now on workers.</summary>
    public static Shaping ShapedOrAhead(Look look)
    {
        if (look.key is not null) lock (s_shapedAhead) if (s_shapedAhead.Remove(look.key, out var shaped)) return shaped;
        return ShapeAhead(look);
    }

    static SideJob<MeshBuilder> Shaped(MeshBuilder built)
    {
        var job = SideJob<MeshBuilder>.Held(() => built);
        job.Join();
        return job;
    }

    static MeshBuilder CasterSheet(Look look) => PopItBoardMesh.Build(look.shape, Thickness, Array.Empty<Vector2>(), 0f, false, 0.12f);

    internal static Mesh SheetMesh(Look look, bool holesOnBack, SideJob<MeshBuilder>? shaped)
    {
        var mesh = PopItBoardMesh.ToMesh(look.shape, shaped?.Join() ?? PopItBoardMesh.Build(look.shape, Thickness, look.slots, HoleRadius * look.domeScale, holesOnBack, colour: look.SheetAt));
        // a sheet white all over keeps no colours from its shaping; it is given them here, as every sheet has them
        if (mesh.colors.Length == 0) Tint(mesh, look.SheetAt);
        return mesh;
    }

    internal static Mesh CasterMesh(Look look, SideJob<MeshBuilder>? shaped)
        => PopItBoardMesh.ToMesh(look.shape, shaped?.Join() ?? CasterSheet(look));

    static void AddSheetRenderer(GameObject go, Look look, bool holesOnBack, Shaping? shaped = null, SheetsArriving? later = null, List<Action>? attach = null)
    {
        var filter = go.AddComponent<MeshFilter>();
        var r = go.AddComponent<MeshRenderer>();
        var m = Material.Lit(Color.white, 0.35f);
        m.SetFloat("_SpecularStrength", 0.25f);
        m.SetFloat("_Rim", 0.18f);
        r.sharedMaterial = m;
        if (!holesOnBack) { filter.sharedMesh = SheetMesh(look, false, shaped?.sheet); return; }
        // light must not shine through the holes under the domes: a thin solid copy hidden in the middle of
        // the sheet casts the shadow instead
        r.shadowCastingMode = ShadowCastingMode.Off;
        var caster = new GameObject("Shadow");
        caster.transform.SetParent(go.transform, false);
        caster.transform.localScale = new Vector3(0.985f, 0.985f, 0.05f);
        var casterFilter = caster.AddComponent<MeshFilter>();
        caster.AddComponent<MeshRenderer>().sharedMaterial = m;
        if (later is not null) { later.Add(filter, casterFilter, look); return; }
        // the board on show as the game opens: its sheet (20 to 50 ms to shape on a busy machine) is kept for the
        // run, so a later opening copies it; the boards that come on show later are shaped each visit
        if (look.key is null) { filter.sharedMesh = SheetMesh(look, true, shaped?.sheet); casterFilter.sharedMesh = CasterMesh(look, shaped?.caster); return; }
        void Attach()
        {
            filter.sharedMesh = MeshCache.Get(SheetKey(look), () => SheetMesh(look, true, shaped?.sheet));
            casterFilter.sharedMesh = MeshCache.Get(SheetKey(look) + " Shadow", () => CasterMesh(look, shaped?.caster));
        }
        if (attach is not null) attach.Add(Attach);
        else Attach();
    }

    static string SheetKey(Look look) => $"Pop-it {look.key} Two-sided Sheet";

    /// <summary>True when the sheet of a two-sided board shown at the opening is kept: shaping it ahead would be wasted.</summary>
    public static bool SheetKept(Look look) => look.key is not null && MeshCache.Contains(SheetKey(look)) && MeshCache.Contains(SheetKey(look) + " Shadow");

    static void Tint(Mesh mesh, Func<Vector2, Color> tint)
    {
        var v = mesh.vertices;
        var colors = new Color[v.Length];
        for (int i = 0; i < v.Length; i++) colors[i] = tint(new Vector2(v[i].X, v[i].Y));
        mesh.colors = colors;
    }

    /// <summary>A two-sided board: the same domes on the front and (mirrored, for after the turn) on the back.</summary>
    /// <param name="sheet">The sheet being shaped beforehand (<see cref="ShapeAhead"/>), or null to shape it here.</param>
    /// <param name="later">Takes the sheet when it is shaped, in a later frame (a board not on show yet), instead of waiting for it.</param>
    /// <param name="attach">
    /// Takes the giving of the sheet to the board, for the build to do once the rest of the scene is up (the sheet is shaped
    /// on workers meanwhile), instead of waiting for the sheet here.
    /// </param>
    public static NutManager1 TwoSided(string name, Transform? parent, Look look, TouchDetector3D detector, AudioClip[] pops, Shaping? sheet = null,
        SheetsArriving? later = null, List<Action>? attach = null)
    {
        var board = new GameObject(name);
        board.transform.SetParent(parent, false);
        SheetObject(board.transform, look, true, sheet, later, attach);
        var puff = new DomeShade.PuffSource(board.transform, look.domeScale);
        var front = Side(board.transform, "Front", look, detector, pops, -1f, puff);
        var rear = Side(board.transform, "Rear", look, detector, pops, 1f, puff);
        var manager = board.AddComponent<NutManager1>();
        manager.frontNuts = front;
        manager.rearNuts = rear;
        return manager;
    }

    static GameObject Side(Transform board, string name, Look look, TouchDetector3D detector, AudioClip[] pops, float side, DomeShade.PuffSource puff)
    {
        var root = new GameObject(name);
        root.transform.SetParent(board, false);
        for (int i = 0; i < look.slots.Count; i++)
        {
            // the back is seen after a half turn about y: its x runs the other way
            var s = look.slots[i];
            var at = side < 0 ? s : new Vector2(-s.X, s.Y);
            var go = new GameObject($"Dome {i}");
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(at.X, at.Y, side * Thickness * 0.5f);
            go.transform.localRotation = Quaternion.Euler(side * 90f, 0f, 0f);
            go.transform.localScale = Vector3.one * look.domeScale;
            var smr = go.AddComponent<SkinnedMeshRenderer>();
            smr.sharedMesh = PopItDomes.Shaped();
            // coloured like the sheet right behind it, which on the back is the mirror of the front
            smr.material = PopItDomes.Silicone(look.tint(at));
            var box = go.AddComponent<BoxCollider>();
            box.center = new Vector3(0, 0.16f, 0);
            box.size = new Vector3(0.92f, 0.36f, 0.92f);
            var nut = go.AddComponent<PopItNut1>();
            nut.touchDetector3D = detector;
            nut.mesh = smr;
            nut.audioPop = pops;
            nut.shade = Shade(smr, puff);
        }
        return root;
    }

    /// <summary>Each dome owns its material (it darkens on its own), so a pop never has to copy one.</summary>
    static DomeShade Shade(Renderer renderer, DomeShade.PuffSource puff) => new(renderer, puff);

    /// <summary>A single-sided board; its colours come from the <see cref="MultiColor"/> on it.</summary>
    public static NutManager SingleSided(string name, Transform? parent, Look look, TouchDetector3D detector, AudioClip[] pops)
    {
        var board = new GameObject(name);
        board.transform.SetParent(parent, false);
        AddSheetRenderer(board, look, false);
        var front = new GameObject("Front");
        front.transform.SetParent(board.transform, false);
        var mesh = PopItDomes.Mirrored();
        var puff = new DomeShade.PuffSource(board.transform, look.domeScale);
        for (int i = 0; i < look.slots.Count; i++)
        {
            var s = look.slots[i];
            var go = new GameObject($"Dome {i}");
            go.transform.SetParent(front.transform, false);
            go.transform.localPosition = new Vector3(s.X, s.Y, -Thickness * 0.5f);
            go.transform.localScale = Vector3.one * look.domeScale;
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.material = PopItDomes.Silicone(look.tint(s), twoSided: true);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(0.92f, 0.92f, 0.7f);
            var nut = go.AddComponent<PopItNut>();
            nut.touchDetector3D = detector;
            nut.audioPop = pops;
            nut.shade = Shade(renderer, puff);
        }
        var manager = board.AddComponent<NutManager>();
        manager.frontNuts = front;
        return manager;
    }

    /// <summary>A board of stand-alone domes, standing up at the start.</summary>
    public static GameObject Dimples(string name, Transform? parent, Look look, TouchDetector3D detector)
    {
        var board = new GameObject(name);
        board.transform.SetParent(parent, false);
        SheetObject(board.transform, look, false);
        var mesh = PopItDomes.Standing();
        var puff = new DomeShade.PuffSource(board.transform, look.domeScale);
        for (int i = 0; i < look.slots.Count; i++)
        {
            var s = look.slots[i];
            var go = new GameObject($"Dome {i}");
            go.transform.SetParent(board.transform, false);
            go.transform.localPosition = new Vector3(s.X, s.Y, -Thickness * 0.5f);
            go.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
            go.transform.localScale = Vector3.one * look.domeScale;
            var smr = go.AddComponent<SkinnedMeshRenderer>();
            smr.sharedMesh = mesh;
            smr.material = PopItDomes.Silicone(look.tint(s));
            smr.SetBlendShapeWeight(0, 100f);
            var box = go.AddComponent<BoxCollider>();
            box.center = new Vector3(0, 0.16f, 0);
            box.size = new Vector3(0.92f, 0.36f, 0.92f);
            var nut = go.AddComponent<PopItNut2>();
            nut.touchDetector3D = detector;
            nut.meshRenderer = smr;
            nut.shade = Shade(smr, puff);
        }
        return board;
    }
}
