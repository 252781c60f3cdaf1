namespace Engine;

public enum CameraClearFlags { Skybox = 1, SolidColor = 2, Depth = 3, Nothing = 4 }

/// <summary>
/// A view into the world. Looks along its transform's +z; the viewport <see cref="rect"/> is normalised
/// over the 1080×1920 screen. Cameras draw in <see cref="depth"/> order.
/// </summary>
public partial class Camera : Component
{
    static readonly List<Camera> s_all = new();

    public bool orthographic { get; set; }
    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float orthographicSize { get; set; } = 5f;
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public float depth { get; set; }
    public Rect rect { get; set; } = new(0, 0, 1, 1);
    public int cullingMask { get; set; } = -1;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in s_all) if (c.isActiveAndEnabled && c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    /// <summary>The camera drawing right now, else the main camera.</summary>
    public static Camera? current { get; internal set; }

    public static Camera[] allCameras => s_all.Where(c => c.isActiveAndEnabled).OrderBy(c => c.depth).ToArray();
    public static int allCamerasCount => s_all.Count(c => c.isActiveAndEnabled);

    protected override void OnEnable() { if (!s_all.Contains(this)) s_all.Add(this); }
    protected override void OnDisable() => s_all.Remove(this);

    static Camera() => FrameHooks.Reset.Add(() => s_all.Clear());

    /// <summary>The viewport in pixels of the screen, or of <see cref="targetTexture"/> when it draws into one.</summary>
    public Rect pixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            return new(rect.x * w, rect.y * h, rect.width * w, rect.height * h);
        }
    }
    public int pixelWidth => (int)pixelRect.width;
    public int pixelHeight => (int)pixelRect.height;
    public float aspect => pixelRect.height <= 0 ? 1f : pixelRect.width / pixelRect.height;

    float TanHalf => MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);

    Vector2 ScreenToNdc(Vector3 s)
    {
        var pr = pixelRect;
        return new Vector2((s.X - pr.x) / pr.width * 2f - 1f, (s.Y - pr.y) / pr.height * 2f - 1f);
    }

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var ndc = ScreenToNdc(screen);
        var t = transform;
        if (orthographic)
        {
            var local = new Vector3(ndc.X * orthographicSize * aspect, ndc.Y * orthographicSize, nearClipPlane);
            return new Ray(t.position + t.rotation * local, t.forward);
        }
        var dir = new Vector3(ndc.X * TanHalf * aspect, ndc.Y * TanHalf, 1f);
        return new Ray(t.position + t.rotation * (dir * nearClipPlane), t.rotation * dir);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>The world point at a screen pixel, <c>screen.z</c> units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ndc = ScreenToNdc(screen);
        var t = transform;
        float z = screen.Z;
        var local = orthographic
            ? new Vector3(ndc.X * orthographicSize * aspect, ndc.Y * orthographicSize, z)
            : new Vector3(ndc.X * TanHalf * aspect * z, ndc.Y * TanHalf * z, z);
        return t.position + t.rotation * local;
    }

    /// <summary>Screen pixel of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = transform;
        var local = Quaternion.Inverse(t.rotation) * (world - t.position);
        float nx, ny;
        if (orthographic)
        {
            nx = local.X / (orthographicSize * aspect);
            ny = local.Y / orthographicSize;
        }
        else
        {
            float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            nx = local.X / (z * TanHalf * aspect);
            ny = local.Y / (z * TanHalf);
        }
        var pr = pixelRect;
        return new Vector3(pr.x + (nx + 1f) * 0.5f * pr.width, pr.y + (ny + 1f) * 0.5f * pr.height, local.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        var pr = pixelRect;
        return new Vector3((s.X - pr.x) / pr.width, (s.Y - pr.y) / pr.height, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 v)
    {
        var pr = pixelRect;
        return ScreenToWorldPoint(new Vector3(pr.x + v.X * pr.width, pr.y + v.Y * pr.height, v.Z));
    }

    public Ray ViewportPointToRay(Vector3 v)
    {
        var pr = pixelRect;
        return ScreenPointToRay(new Vector3(pr.x + v.X * pr.width, pr.y + v.Y * pr.height, 0f));
    }

    public Vector3 ScreenToViewportPoint(Vector3 s)
    {
        var pr = pixelRect;
        return new Vector3((s.X - pr.x) / pr.width, (s.Y - pr.y) / pr.height, s.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 v)
    {
        var pr = pixelRect;
        return new Vector3(pr.x + v.X * pr.width, pr.y + v.Y * pr.height, v.Z);
    }

    /// <summary>Transforms world points into this camera's space (left-handed, +z forward).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var m = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            Matrix4x4.Invert(m, out var inv);
            return inv;
        }
    }
}
