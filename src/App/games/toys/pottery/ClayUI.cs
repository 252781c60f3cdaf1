namespace Vantor.Games.Pottery;

/// <summary>
/// The profile pot's finger: a press catches the outline nodes near the finger's height (as a share of the
/// screen's height), and a sideways drag moves them in or out, strongest at the finger: right thins the pot,
/// left widens it. Radii stay between <see cref="MinRadius"/> and <see cref="MaxRadius"/> (the texture the pot is
/// drawn from holds radii of 0..1 only, and a radius below zero would turn the wall inside out).
/// </summary>
public sealed class ClayUI : Component
{
    public const float Reach = 0.1f;
    public const float MinRadius = 0.04f;
    public const float MaxRadius = 0.6f;

    public PotSpline? spline;
    public float intensity = 0.2f;
    public Vector3 startPos;
    public bool buttonIsDown;
    public float mouseScreen;
    public float mouseMoveX;
    public WheelAudio? audio;
    public readonly List<Transform> nodesToMove = new();
    public readonly List<Vector3> cachePos = new();
    public readonly List<float> cacheInten = new();

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) Press();
        if (buttonIsDown && Input.GetMouseButton(0)) Drag();
        if (Input.GetMouseButtonUp(0))
        {
            buttonIsDown = false;
            Clear();
        }
    }

    void Press()
    {
        Clear();
        // a press on a button of the screen is the button's, not the clay's
        if (PotteryInput.OverOwnUI(this)) return;
        startPos = Input.mousePosition;
        buttonIsDown = true;
        mouseScreen = startPos.Y / 1920f;
        if (spline is null) return;
        var nodes = spline.nodes;
        for (int i = 0; i < nodes.Count; i++)
        {
            var p = nodes[i].position;
            float gap = MathF.Abs(p.Y - mouseScreen);
            if (gap >= Reach) continue;
            nodesToMove.Add(nodes[i]);
            cachePos.Add(p);
            cacheInten.Add(Reach - gap);
        }
    }

    void Drag()
    {
        mouseMoveX = Input.mousePosition.X - startPos.X;
        for (int i = 0; i < nodesToMove.Count; i++)
        {
            var node = nodesToMove[i];
            if (node == null) continue;
            var at = cachePos[i];
            node.position = new Vector3(at.X, at.Y, at.Z - mouseMoveX * intensity * cacheInten[i]);
            var local = node.localPosition;
            float z = Math.Clamp(local.Z, MinRadius, MaxRadius);
            if (z != local.Z) node.localPosition = new Vector3(local.X, local.Y, z);
        }
        if (audio is not null && nodesToMove.Count > 0) audio.Shaping(Input.mousePosition.X, mouseMoveX != 0f ? 0.35f : 0f);
    }

    void Clear()
    {
        nodesToMove.Clear();
        cachePos.Clear();
        cacheInten.Clear();
    }
}
