using Vantor.Games.Grid;

namespace Vantor.Game9;

/// <summary>Keeps each board framed on the portrait screen: small early boards come close, wide ones pull back.</summary>
public sealed partial class MazeCamera : Component
{
    public MapGenerator? mapGenerator;
    public Camera? cam;
    public float pitch = 62f;
    /// <summary>Room around the board across the screen, and along it for the bar at the top and the hint below.</summary>
    public float marginAcross = 1.22f, marginAlong = 1.35f;

    protected override void Awake()
    {
        cam ??= GetComponent<Camera>();
        if (mapGenerator != null) mapGenerator.OnBuilt += Frame;
    }

    protected override void OnDestroy()
    {
        if (mapGenerator != null) mapGenerator.OnBuilt -= Frame;
    }

    public void Frame(Map map)
    {
        if (cam == null || mapGenerator == null) return;
        float size = mapGenerator.tileSize;
        float w = (map.columns + 2) * size, d = (map.rows + 2) * size;
        float vHalf = cam.fieldOfView * 0.5f * Mathf.Deg2Rad;
        float aspect = cam.aspect > 0f ? cam.aspect : 1080f / 1920f;
        float hHalf = MathF.Atan(MathF.Tan(vHalf) * aspect);
        float across = w * 0.5f / MathF.Tan(hHalf);
        float along = d * MathF.Sin(pitch * Mathf.Deg2Rad) * 0.5f / MathF.Tan(vHalf);
        float dist = MathF.Max(across * marginAcross, along * marginAlong) + 0.5f;
        var rot = Quaternion.Euler(pitch, 0, 0);
        var centre = new Vector3(0, 0, -0.15f * size);
        transform.SetPositionAndRotation(centre - (rot * Vector3.UnitZ) * dist, rot);
    }
}
