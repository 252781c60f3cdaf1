namespace Vantor.CubeCut;

/// <summary>One slice of a block: it is started, follows the cut's progress and reports when it is cut through.</summary>
public abstract class CutableCubePiece : Component
{
    public bool reverseFallDirection;
    public event Action<CutableCubePiece>? OnFree;
    public Renderer? skinRenderer;
    /// <summary>Every renderer that wears the slice's material (a crumbly slice is several pieces).</summary>
    public Renderer[] skinRenderers = Array.Empty<Renderer>();
    /// <summary>The faces the knife exposes, in a shade of the material.</summary>
    public Renderer[] cutFaceRenderers = Array.Empty<Renderer>();
    public float thickness;
    public bool Interacted { get; protected set; }
    public ResetableMonoBehavior? resetComponent;

    public float Thickness => thickness;

    public Material? material
    {
        get => skinRenderer?.sharedMaterial;
        set
        {
            if (value is null) return;
            if (skinRenderer is not null) skinRenderer.sharedMaterial = value;
            foreach (var r in skinRenderers) r.sharedMaterial = value;
            var face = CutFaces.Of(value);
            foreach (var r in cutFaceRenderers) r.sharedMaterial = face;
        }
    }

    public Bounds bounds => skinRenderer is not null ? skinRenderer.bounds : default;

    protected override void Awake() => resetComponent ??= GetComponent<ResetableMonoBehavior>();

    public abstract void StartCut();
    public abstract void UpdateCuttingProgress(float progress);
    public abstract void ResetPiece();

    /// <summary>The slice's size along z, as it is authored.</summary>
    public void MeasureThickness()
    {
        skinRenderer ??= GetComponentInChildren<Renderer>(true);
        thickness = 0f;
        if (skinRenderer is null) return;
        // every piece of the slice spans its full thickness; the first one's bounds give it
        thickness = skinRenderer.bounds.size.Z;
    }

    protected void RaiseFree() => OnFree?.Invoke(this);
}
