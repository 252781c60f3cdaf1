namespace Vantor.Games.PaintBall;

/// <summary>Frames the board on show: the camera glides nearer for small levels and back for large ones.</summary>
public sealed partial class ColorBallCameraFit : Component
{
    public ColorBallMapGenerator? mapGenerator;
    public Camera? cam;
    /// <summary>Direction from the board to the camera.</summary>
    public Vector3 viewDirection = Vector3.Normalize(new Vector3(0, 1f, -0.6f));
    /// <summary>Where on the board the camera looks, so the board sits between the top buttons and the skin row.</summary>
    public Vector3 lookOffset = new(0, 0, -1.5f);
    [NonSerialized] bool _placed;

    public float DistanceFor(int columns, int rows)
    {
        if (cam == null) return 10f;
        float vHalf = cam.fieldOfView * 0.5f * Mathf.Deg2Rad;
        float hHalf = MathF.Atan(MathF.Tan(vHalf) * 1080f / 1920f);
        float tile = mapGenerator != null ? mapGenerator.tileSize : 1f;
        float w = (columns + 2.3f) * 0.5f * tile, h = (rows + 2.3f) * 0.5f * tile;
        // the board takes the middle of the portrait screen; the top bar and the skin row keep the rest
        return Math.Max(w / MathF.Tan(hHalf), h / MathF.Tan(vHalf) * 1.6f) + 0.6f;
    }

    protected override void LateUpdate()
    {
        if (cam == null || mapGenerator == null || !mapGenerator.HasMap) return;
        var map = mapGenerator.currentMap;
        var target = lookOffset + viewDirection * DistanceFor(map.columns, map.rows);
        var t = cam.transform;
        t.position = _placed ? Vector3.LerpClamped(t.position, target, 1f - MathF.Exp(-6f * Time.deltaTime)) : target;
        _placed = true;
        t.rotation = Quaternion.LookRotation(-viewDirection, Vector3.up);
    }
}
