namespace Vantor.Games.Pottery;

/// <summary>
/// The profile pot's turntable: builds the outline's evenly spaced nodes on the first frame, spins the pot and
/// the wheel head, and twenty times a second writes the outline into the two-pixel-wide texture the pot is
/// drawn from (grey value at each row = radius at that height).
/// </summary>
public sealed class CreateTexture : Component
{
    public Transform? model, model1;
    public float rotateSpeed = 240f;
    public Texture2D? texDraw;
    public PotSpline? spline;
    public int step = 20;
    public float refeshRate = 0.05f;
    public float duration = 0.1f;
    public float defaultSize = 0.3f;
    public int texSize = 2048;
    public Color tempColor = new(1f, 1f, 1f, 1f);

    [NonSerialized] bool _built;

    /// <summary>Fresh outline texture tall enough for every row a height of 0..1 reaches.</summary>
    public static Texture2D NewOutline()
    {
        var tex = new Texture2D(2, 129) { name = "Pot Outline", wrapMode = TextureWrapMode.Clamp };
        tex.Fill(Color.black);
        tex.Apply();
        return tex;
    }

    protected override void Update()
    {
        if (!_built) { _built = true; BuildNodes(); }
        if (duration > 0f) duration -= Time.deltaTime;
        if (duration <= 0f)
        {
            UpdateTexture();
            duration = refeshRate;
        }
        float turn = rotateSpeed * Time.deltaTime;
        if (model is not null) model.Rotate(0f, turn, 0f, Space.Self);
        if (model1 is not null) model1.Rotate(0f, turn, 0f, Space.Self);
    }

    /// <summary>Evenly spaced nodes from the foot up, the last one at the very top.</summary>
    public void BuildNodes()
    {
        if (spline is null) return;
        var parent = spline.transform;
        for (int i = 0; i < step; i++)
        {
            float y = i == step - 1 ? 1f : i / (float)step;
            var go = new GameObject(parent.childCount.ToString("0000"));
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(0f, y, defaultSize);
            go.transform.localRotation = Quaternion.identity;
            go.transform.localScale = Vector3.One;
            go.AddComponent<SplineNode>();
        }
        spline.MarkDirty();
    }

    /// <summary>Samples the outline into the texture; rows no sample reaches keep what they had.</summary>
    public void UpdateTexture()
    {
        if (spline is null || texDraw is null || spline.nodeCount == 0) return;
        var px = texDraw.RawPixels;
        int w = texDraw.width, h = texDraw.height;
        bool changed = false;
        for (int i = 0; i < texSize; i++)
        {
            var p = spline.GetPoint(i / (float)texSize);
            int row = (int)(p.Y * texSize * 0.0625f);
            if (row < 0 || row >= h || float.IsNaN(p.Z)) continue;
            var c = (Color32)new Color(p.Z, p.Z, p.Z, tempColor.a);
            changed |= px[row * w] != c;
            px[row * w] = c;
            if (w > 1) px[row * w + 1] = c;
        }
        // an unchanged outline is not sent again, so a still pot costs nothing to redraw
        if (changed) texDraw.Apply();
    }
}
