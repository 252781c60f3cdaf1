namespace Engine;

public partial class Camera
{
    RenderTexture? _target;

    /// <summary>Draw into this texture instead of the screen (null: the screen).</summary>
    public RenderTexture? targetTexture
    {
        get => _target is { destroyed: false } ? _target : null;
        set => _target = value;
    }

    internal (float w, float h) TargetSize
    {
        get
        {
            var t = targetTexture;
            return t is null ? (Screen.width, Screen.height) : (t.width, t.height);
        }
    }

    public bool allowHDR { get; set; }
    public bool allowMSAA { get; set; } = true;
    public bool useOcclusionCulling { get; set; }
    public int eventMask { get; set; } = -1;

    /// <summary>
    /// The OpenGL-style view matrix (row vectors): world to eye space with z mirrored, so the camera looks down −z.
    /// Our world is left-handed; mirroring z here is what turns it into the right-handed eye space GL expects.
    /// </summary>
    public Matrix4x4 glViewMatrix => worldToCameraMatrix * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>The OpenGL-style projection (clip depth −1..1) for this camera's aspect, in row-vector form.</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (_projectionOverride.HasValue) return _projectionOverride.Value;
            float n = nearClipPlane, f = farClipPlane, a = aspect;
            if (f <= n) f = n + 0.01f;
            if (orthographic)
            {
                float s = MathF.Max(1e-5f, orthographicSize);
                return new Matrix4x4(
                    1f / (s * a), 0, 0, 0,
                    0, 1f / s, 0, 0,
                    0, 0, -2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            float cot = 1f / MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179f) * 0.5f * Mathf.Deg2Rad);
            return new Matrix4x4(
                cot / a, 0, 0, 0,
                0, cot, 0, 0,
                0, 0, (f + n) / (n - f), -1,
                0, 0, 2f * f * n / (n - f), 0);
        }
        set => _projectionOverride = value;
    }

    Matrix4x4? _projectionOverride;
    public void ResetProjectionMatrix() => _projectionOverride = null;

    /// <summary>World to clip space as the window draws it.</summary>
    public Matrix4x4 viewProjectionMatrix => glViewMatrix * projectionMatrix;

    public Matrix4x4 cameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    /// <summary>Draws this camera now into its target texture (does nothing headless).</summary>
    public void Render() => RenderDevice.current?.RenderCamera(this);

    /// <summary>Every camera that has been enabled and not disabled since (check isActiveAndEnabled).</summary>
    internal static List<Camera> Registered => s_all;

    /// <summary>True when an object on <paramref name="layer"/> is drawn by this camera.</summary>
    public bool SeesLayer(int layer) => (cullingMask & (1 << (layer & 31))) != 0;
}
