namespace Engine;

public enum ShadowCastingMode { Off, On, TwoSided, ShadowsOnly }

/// <summary>
/// Base of everything drawn in the world. Holds the materials: <see cref="sharedMaterial"/> is the asset as
/// given; <see cref="material"/> hands out this renderer's own copy, made on first use, so changing it changes
/// only this object. Drawing order for blended things: sorting layer, then <see cref="sortingOrder"/>, then distance.
/// </summary>
public abstract partial class Renderer : Component
{
    Material?[] _materials = Array.Empty<Material?>();
    bool[] _owned = Array.Empty<bool>();
    MaterialPropertyBlock? _block;
    string _sortingLayerName = "Default";
    internal int rendererSlot = -1;

    public string sortingLayerName
    {
        get => _sortingLayerName;
        set { _sortingLayerName = string.IsNullOrEmpty(value) ? "Default" : value; sortingLayerValue = SortingLayer.GetLayerValueFromName(_sortingLayerName); }
    }

    public int sortingLayerID { get => sortingLayerValue; set => sortingLayerName = SortingLayer.IDToName(value); }
    internal int sortingLayerValue;
    public int sortingOrder { get; set; }
    public ShadowCastingMode shadowCastingMode { get; set; } = ShadowCastingMode.On;
    public bool receiveShadows { get; set; } = true;
    /// <summary>
    /// Frames this caster's shadow may lag while it moves (1: redrawn every frame). An ornament that bobs or turns on
    /// the spot may allow 2: a frame where nothing else cast a new shadow then keeps the last map, which spares a
    /// software rasteriser a whole shadow pass and the wait for it every other frame.
    /// </summary>
    public int shadowRefreshInterval { get; set; } = 1;
    public bool forceRenderingOff { get; set; }
    public int rendererPriority { get; set; }

    /// <summary>True when a window drew it last frame; headless, while it is enabled on an active object.</summary>
    public bool isVisible => RenderDevice.current is null ? isActiveAndEnabled : lastDrawnFrame >= Time.frameCount - 1;
    internal int lastDrawnFrame = -10;

    // ----- materials -----
    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set { EnsureSlots(1); _materials[0] = value; _owned[0] = false; }
    }

    public Material[] sharedMaterials
    {
        get => _materials.Select(m => m!).ToArray();
        set { _materials = (Material?[])(value ?? Array.Empty<Material>()).Clone(); _owned = new bool[_materials.Length]; }
    }

    /// <summary>This renderer's own copy of its first material (made on first use); setting it makes that material this renderer's own.</summary>
    public Material material
    {
        get => Instance(0);
        set { EnsureSlots(1); _materials[0] = value; _owned[0] = true; }
    }

    public Material[] materials
    {
        get { for (int i = 0; i < _materials.Length; i++) Instance(i); return _materials.Select(m => m!).ToArray(); }
        set { _materials = (Material?[])(value ?? Array.Empty<Material>()).Clone(); _owned = Enumerable.Repeat(true, _materials.Length).ToArray(); }
    }

    Material Instance(int i)
    {
        EnsureSlots(i + 1);
        if (_owned[i] && _materials[i] is { destroyed: false } own) return own;
        var src = _materials[i] is { destroyed: false } m ? m : DefaultMaterial;
        var copy = new Material(src) { name = src.name + " (Instance)" };
        _materials[i] = copy;
        _owned[i] = true;
        return copy;
    }

    void EnsureSlots(int n)
    {
        if (_materials.Length >= n) return;
        Array.Resize(ref _materials, n);
        Array.Resize(ref _owned, n);
    }

    internal virtual Material DefaultMaterial => Material.defaultMaterial;

    internal int MaterialCount => _materials.Length;

    /// <summary>The material drawn in slot <paramref name="i"/> (the default one when missing or destroyed).</summary>
    internal Material MaterialAt(int i) => i < _materials.Length && _materials[i] is { destroyed: false } m ? m : DefaultMaterial;

    // ----- per-renderer overrides -----
    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        if (properties is null || properties.isEmpty) { _block = null; return; }
        _block ??= new MaterialPropertyBlock();
        _block.store.CopyFrom(properties.store);
    }

    public void SetPropertyBlock(MaterialPropertyBlock? properties, int materialIndex) => SetPropertyBlock(properties);

    public void GetPropertyBlock(MaterialPropertyBlock dest)
    {
        if (_block is null) dest.Clear();
        else dest.store.CopyFrom(_block.store);
    }

    public bool HasPropertyBlock() => _block is not null;
    internal MaterialPropertyStore? PropertyOverrides => _block?.store;

    // ----- bounds -----
    /// <summary>Box around what is drawn, in the object's own space.</summary>
    public virtual Bounds localBounds => new(Vector3.Zero, Vector3.Zero);

    /// <summary>World-space box around what is drawn.</summary>
    public virtual Bounds bounds => TransformBounds(localBounds, transform.localToWorldMatrix);

    internal static Bounds TransformBounds(Bounds b, Matrix4x4 m)
    {
        var c = Vector3.Transform(b.center, m);
        var e = b.extents;
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, ext * 2f);
    }

    protected override void OnEnable()
    {
        RendererRegistry.Add(this);
        EnsureGroupLooked();
    }
    protected override void OnDisable() => RendererRegistry.Remove(this);

    protected override void OnCloned(Component original)
    {
        rendererSlot = -1;
        shadowState = default;
        sortingGroupCache = null;
        outlineCache = null;
        ForgetSortingGroup();
        _owned = new bool[_materials.Length];
        if (_block is not null) { var b = new MaterialPropertyBlock(); b.store.CopyFrom(_block.store); _block = b; }
    }
}
