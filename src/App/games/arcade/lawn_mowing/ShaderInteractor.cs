namespace Vantor.CutGrass2;

/// <summary>Tells the grass material where the finger is, so blades can bend away from it.</summary>
public sealed class ShaderInteractor : Component
{
    public const string Property = "_PositionMoving";

    public Renderer? renderer;
    public Camera? mainCam;
    public float mousePosOffset;

    protected override void Update()
    {
        if (!Input.GetMouseButton(0) || renderer == null || mainCam == null) return;
        var m = Input.mousePosition;
        var p = mainCam.ScreenToWorldPoint(new Vector3(m.X, m.Y, mainCam.nearClipPlane + mousePosOffset));
        renderer.sharedMaterial?.SetVector(Property, new Vector4(p.X, -2.5f, p.Z, 0f));
    }
}
