namespace Engine.Tests.Rendering;

/// <summary>The 540x960 portrait camera the geometry tests look through, in GL clip space as the renderer's.</summary>
static class PortraitCamera
{
    public const int W = 540, H = 960;

    /// <summary>A perspective view from <paramref name="eye"/> at <paramref name="target"/>, 0.9 rad high.</summary>
    public static Matrix4x4 ViewProjection(Vector3 eye, Vector3 target, float far)
    {
        var view = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY);
        float n = 0.3f, f = 1f / MathF.Tan(0.5f * 0.9f), a = W / (float)H;
        var proj = new Matrix4x4(f / a, 0, 0, 0, 0, f, 0, 0, 0, 0, (far + n) / (n - far), -1, 0, 0, 2f * far * n / (n - far), 0);
        return view * proj;
    }
}
