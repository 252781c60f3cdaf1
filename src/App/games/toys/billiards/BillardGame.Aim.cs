namespace Vantor;

public sealed partial class BillardGame
{
    [NonSerialized] readonly List<Touch> _down = new();

    /// <summary>
    /// Edge values of a finger: 1 at the screen's edge, 0 at the inner border of the edge zone, negative
    /// further in. <paramref name="pos"/> and the pull <paramref name="d"/> (finger minus cue ball) are
    /// fractions of the screen. Returns the kept values and the direction the view changes in (+1 wider).
    /// </summary>
    public static (float zx, float zy, float sign) EdgeZoom(Vector2 pos, Vector2 d, Vector2 rangeX, Vector2 rangeY, float stop)
    {
        float zx = Edge(pos.X, rangeX), zy = Edge(pos.Y, rangeY);
        float rawX = zx, rawY = zy;
        if (!(MathF.Abs(zx) >= stop && MathF.Abs(zx) <= 1f && MathF.Abs(d.Y / d.X) <= 10f)) zx = 0f;
        if (!(MathF.Abs(zy) >= stop && MathF.Abs(zy) <= 1f && MathF.Abs(d.X / d.Y) <= 5f)) zy = 0f;
        if (MathF.Abs(rawX) > 1f && MathF.Abs(rawY) > 1f) { zx = -1f; zy = -1f; }
        float s;
        if (zx == 0f) s = zy < 0f ? -1f : 1f;
        else if (zy == 0f || MathF.Sign(zx) == MathF.Sign(zy)) s = MathF.Sign(zx);
        else s = 1f;
        return (zx, zy, s);
    }

    static float Edge(float b, Vector2 range) =>
        b < 0.5f ? (range.X - b) / range.X : (b - range.Y) / (1f - range.Y);

    /// <summary>One frame of the aim: take the cue ball, pull back with one finger, let go to shoot.</summary>
    public void UpdateAim()
    {
        if (cueBall is null || !cueBall || camera is null || !camera) return;
        CollapseLine();
        _down.Clear();
        // this frame's touches as the touch manager snapshots them, read at the source so the order in which
        // the two update within a frame cannot hide a touch's first frame
        foreach (var t in Input.touches)
            if (t.phase != TouchPhase.Ended && t.phase != TouchPhase.Canceled) _down.Add(t);

        if (selectedBall is null)
        {
            if (_down.Count == 1 && _down[0].phase == TouchPhase.Began && !ToyGates.Waiting && TouchesCueBall(_down[0].position))
            {
                selectedBall = cueBall;
                force = Vector3.Zero;
                camera.DOKill();
            }
            return;
        }
        if (_down.Count == 1) { Aim(_down[0].position); return; }
        Shoot();
    }

    bool TouchesCueBall(Vector2 screen)
    {
        var ray = camera!.ScreenPointToRay(screen);
        foreach (var hit in Physics.RaycastAll(ray, 100f, Physics.AllLayers))
            if (hit.rigidbody is not null && hit.rigidbody == cueBall) return true;
        var at = camera.WorldToScreenPoint(cueBall!.position);
        return at.Z > 0f && Vector2.Distance(new Vector2(at.X, at.Y), screen) <= fingerReach;
    }

    void Aim(Vector2 screen)
    {
        var cue = cueBall!;
        float w = Math.Max(1, screenSize.width), h = Math.Max(1, screenSize.height);
        var frac = new Vector2(screen.X / w, screen.Y / h);
        var at = camera!.WorldToScreenPoint(cue.position);
        var d = frac - new Vector2(at.X / w, at.Y / h);
        var (zx, zy, s) = EdgeZoom(frac, d, cameraZoomRangeX, cameraZoomRangeY, stopZoomRange);
        float fov = camera.fieldOfView + new Vector2(zx, zy).Length() * cameraMaxZoomSpeed * Time.deltaTime * s;
        camera.fieldOfView = Math.Clamp(fov, CameraStartFoV, CameraStartFoV * cameraMaxZoom);

        var plane = new Engine.Plane(Vector3.up, cue.position);
        var ray = camera.ScreenPointToRay(screen);
        if (!plane.Raycast(ray, out float enter)) { if (arrow) arrow!.gameObject.SetActive(false); return; }
        var p = ray.GetPoint(enter);
        force = Vector3.ClampMagnitude(2f * (cue.position - p), 1f);
        if (line is not null && line)
        {
            line.SetPosition(0, cue.position);
            line.SetPosition(1, p);
        }
        if (arrow is not null && arrow)
        {
            arrow.position = cue.position;
            if (force.sqrMagnitude > 1e-8f) arrow.rotation = Quaternion.LookRotation(force.normalized, Vector3.up);
            // the arrow grows with the pull, so strength reads at a glance
            arrow.localScale = new Vector3(1f, 1f, 0.35f + 0.65f * force.magnitude);
            arrow.gameObject.SetActive(true);
        }
        PlaceCue(cue.position, force);
    }

    // the cue lies along the shot behind the ball, drawn back further the harder the pull, slightly raised at the butt
    void PlaceCue(Vector3 ball, Vector3 pull)
    {
        if (cue is null || !cue) return;
        if (pull.sqrMagnitude < 1e-8f) { if (cue.gameObject.activeSelf) cue.gameObject.SetActive(false); return; }
        var dir = pull.normalized;
        cue.DOKill();
        cue.position = ball - dir * (BilliardsTable.BallRadius * 1.4f + 0.32f * pull.magnitude);
        cue.rotation = Quaternion.LookRotation(dir, Vector3.up) * Quaternion.Euler(-4f, 0f, 0f);
        if (!cue.gameObject.activeSelf) cue.gameObject.SetActive(true);
    }

    // the stroke: the cue darts forward to the ball, then is put away
    void StrikeCue(Vector3 ball)
    {
        if (cue is null || !cue || !cue.gameObject.activeSelf) return;
        var dir = Vector3.Normalize(ball - cue.position);
        var c = cue;
        c.DOMove(ball - dir * BilliardsTable.BallRadius, 0.06f).SetEase(Ease.InQuad)
            .OnComplete(() => { if (c) c.DOMove(c.position - dir * 0.08f, 0.25f).OnComplete(() => { if (c) c.gameObject.SetActive(false); }); });
    }

    void Shoot()
    {
        camera!.DOFieldOfView(CameraStartFoV, 0.5f);
        var f = Vector3.ClampMagnitude(force, 1f);
        if (selectedBall is { } b) StrikeCue(b.position);
        selectedBall!.AddForce(f * forceScale);
        PlayOneShot(soundHit, f.magnitude);
        selectedBall = null;
        CollapseLine();
    }

    void CollapseLine()
    {
        if (line is not null && line)
        {
            line.SetPosition(0, Vector3.Zero);
            line.SetPosition(1, Vector3.Zero);
        }
        if (arrow is not null && arrow)
        {
            arrow.position = Vector3.Zero;
            arrow.gameObject.SetActive(false);
        }
    }
}
