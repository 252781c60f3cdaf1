using Engine.Art;

namespace Vantor.Games.Spinner;

/// <summary>
/// The spinner's soft shadow on the wall behind it: a blurred silhouette that turns with the spinner and keeps
/// the same offset from it, as if lit from the upper left.
/// </summary>
public sealed class SpinnerShadow : Component
{
    public Transform? spinner;
    public Vector2 offset = new(18f, -30f);

    protected override void LateUpdate()
    {
        if (spinner is null || !spinner) return;
        var p = spinner.position;
        transform.position = new Vector3(p.X + offset.X, p.Y + offset.Y, transform.position.Z);
        transform.rotation = spinner.rotation;
    }

    const int S = 256;
    const float scale = S * 0.4f;

    /// <summary>The blurred silhouette's picture (pure: it may be painted on a worker).</summary>
    public static readonly PictureJobs.Job Picture = new("spinner/shadow", () =>
    {
        var c = new ArtCanvas(S, S, new Color(0f, 0f, 0f, 0f));
        var centre = new Vector2(S / 2f);
        c.Shadow(p => SpinnerShape.Distance((p - centre) / scale) * scale, S * 0.05f, Vector2.Zero, new Color(0.1f, 0.28f, 0.24f, 0.42f));
        return c;
    });

    /// <summary>A quad with the silhouette, <paramref name="size"/> pixels from the centre to the tip of an arm.</summary>
    public static GameObject Create(Transform spinner, float size, float z)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Quad);
        go.name = "Spinner Shadow";
        var col = go.GetComponent<Collider>();
        if (col is not null) EngineObject.DestroyImmediate(col);
        float quad = size * (S / 2f) / (scale * SpinnerShape.Reach);
        go.transform.localScale = new Vector3(quad * 2f, quad * 2f, 1f);
        go.transform.position = new Vector3(spinner.position.X, spinner.position.Y, z);
        var m = Material.Unlit(Color.white, MaterialRenderMode.Transparent);
        m.mainTexture = Picture.Keep().ToTexture("Spinner Shadow");
        var r = go.GetComponent<MeshRenderer>()!;
        r.sharedMaterial = m;
        r.shadowCastingMode = ShadowCastingMode.Off;
        var follow = go.AddComponent<SpinnerShadow>();
        follow.spinner = spinner;
        return go;
    }
}
