namespace Engine;

/// <summary>
/// A solid rim around the meshes of this object and its children, drawn as the mesh's back faces pushed out
/// along smoothed normals by <see cref="width"/> pixels of the screen (so it keeps its thickness at any distance).
/// Call <see cref="Refresh"/> after adding child meshes.
/// </summary>
public sealed class Outline : Component
{
    public Color color { get; set; } = Color.white;
    /// <summary>Thickness in screen pixels (1080-wide screen).</summary>
    public float width { get; set; } = 8f;

    public Color outlineColor { get => color; set => color = value; }
    public float outlineWidth { get => width; set => width = value; }

    readonly List<Renderer> _targets = new();

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        foreach (var r in _targets) if (r is not null && ReferenceEquals(r.outlineCache, this)) r.outlineCache = null;
        _targets.Clear();
    }

    /// <summary>Picks up the mesh renderers now below this object.</summary>
    public void Refresh()
    {
        foreach (var r in _targets) if (ReferenceEquals(r.outlineCache, this)) r.outlineCache = null;
        _targets.Clear();
        if (!isActiveAndEnabled) return;
        foreach (var r in gameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            r.outlineCache = this;
            _targets.Add(r);
        }
    }

    protected override void OnCloned(Component original) => _targets.Clear();
}
