namespace Vantor.Games.MarbleRun;

public sealed partial class MarbleBallController
{
    public void StartMoveToMerge()
    {
        time = 0f;
        flySource?.Play();
        _start = transform.position;
        _end = MarbleLevelManager.Instance?.targetToMerge?.position ?? _start;
        if (trailRenderer is not null) trailRenderer.time = 0.6f;
        EnableTrail = true;
        isMoveToMerge = true;
        isMoving = false;
        splineController?.Stop();
        if (splineController is not null) splineController.enabled = false;
        trailArround?.SetActive(true);
    }

    void StepMergeFlight(float dt)
    {
        time += dt;
        transform.position = Arc(_start, _end, Math.Clamp(time, 0f, 1f));
        if (Vector3.Distance(transform.position, _end) >= 0.1f) return;
        isMoveToMerge = false;
        trailArround?.SetActive(false);
        if (trailRenderer is not null) trailRenderer.time = 0.3f;
        EnableTrail = false;
        MarbleObjectController.Instance?.DisableBall(this);
        MarbleLevelManager.Instance?.EndToMerge();
    }

    /// <summary>Spherical interpolation of two points seen from the world origin: the direction turns, the length eases across.</summary>
    static Vector3 Arc(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-5f || lb < 1e-5f) return Vector3.Lerp(a, b, t);
        var da = a / la; var db = b / lb;
        float dot = Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        float angle = MathF.Acos(dot);
        Vector3 dir;
        if (angle < 1e-4f) dir = da;
        else
        {
            float s = MathF.Sin(angle);
            dir = da * (MathF.Sin((1f - t) * angle) / s) + db * (MathF.Sin(t * angle) / s);
        }
        return dir * (la + (lb - la) * t);
    }

    public void StartMoveToRoot()
    {
        time = 0f;
        _start = transform.position;
        _end = paths.Count > 0 ? paths[0].position : MarbleLevelManager.Instance?.GetNextStartPoint() ?? _start;
        count = 1;
        isMoving = false;
        isMoveToRoot = true;
        trailArround?.SetActive(true);
        effectArround?.SetActive(true);
        if (trailRenderer is not null) trailRenderer.time = 0.6f;
        EnableTrail = true;
        flySource?.Stop();
        MarbleLevelManager.Play(mergeBallSound);
    }

    void StepRootFlight(float dt)
    {
        time += dt * (count <= paths.Count ? 20f : 1.2f);
        transform.position = Vector3.Lerp(_start, _end, Math.Clamp(time, 0f, 1f));
        if (Vector3.Distance(transform.position, _end) >= 0.1f) return;
        _end = count < paths.Count ? paths[count].position : MarbleLevelManager.Instance?.GetNextStartPoint() ?? _end;
        _start = transform.position;
        time = 0f;
        if (count > paths.Count)
        {
            isMoveToRoot = false;
            trailArround?.SetActive(false);
            effectArround?.SetActive(false);
            if (trailRenderer is not null) trailRenderer.time = 0.3f;
            EnableTrail = false;
            MarbleLevelManager.Instance?.CreateBallAfterMerge(this);
        }
        count += 1;
    }
}
