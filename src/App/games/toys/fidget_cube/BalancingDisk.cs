namespace Vantor.FidgetCube;

/// <summary>
/// The cube's balancing disc: it leans toward the finger pressing on it (how far, for each direction, is set by
/// two curves) and settles back flat within a second of the finger lifting.
/// </summary>
public sealed class BalancingDisk : Component
{
    public const string PlaneTag = "TouchDetectPlane";

    public AudioSource? sfx;
    /// <summary>A pivot at the disc's centre, in its rest frame, turned to look at the finger.</summary>
    public Transform? tempObj;
    public float intensity = 15f;
    public AnimationCurve curveX = AnimationCurve.Constant(0f, 1f, 0f);
    public AnimationCurve curveY = AnimationCurve.Constant(0f, 1f, 0f);
    public bool isDown;
    public float count;

    protected override void Update()
    {
        if (ToyGates.Waiting)
        {
            if (sfx is not null && sfx) sfx.Stop();
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            isDown = true;
            count = 0f;
            if (HitPlane(out _))
            {
                if (sfx is not null && sfx) sfx.Play();
                FidgetPointer.Tick();
            }
        }
        if (Input.GetMouseButtonUp(0) || (isDown && FidgetPointer.LetGoUnseen))
        {
            if (sfx is not null && sfx) sfx.Stop();
            isDown = false;
            count = 1f;
            if (tempObj is not null && tempObj) tempObj.rotation = Quaternion.Identity;
        }
        if (isDown && tempObj is not null && tempObj && HitPlane(out var point))
        {
            var up = tempObj.parent is { } p ? p.up : Vector3.UnitY;
            tempObj.LookAt(point, up);
            float a = tempObj.localEulerAngles.Y;
            float t = a > 0f ? a / 360f : (360f - MathF.Abs(a)) / 360f;
            transform.localEulerAngles = new Vector3(curveX.Evaluate(t) * intensity, 0f, curveY.Evaluate(t) * intensity);
        }
        if (count > 0f)
        {
            count -= Time.deltaTime;
            var rest = transform.parent is { } parent ? parent.rotation : Quaternion.Identity;
            transform.rotation = Quaternion.Lerp(transform.rotation, rest, Mathf.Clamp01(1f - count));
        }
    }

    static bool HitPlane(out Vector3 point)
    {
        point = default;
        if (!FidgetPointer.Cast(out var hit) || hit.collider is not { } c || !c || c.gameObject.tag != PlaneTag) return false;
        point = hit.point;
        return true;
    }

    /// <summary>Curves that lean the disc toward the finger: about x by the cosine of the direction, about z by minus its sine.</summary>
    public static (AnimationCurve x, AnimationCurve y) LeanCurves(int keys = 16)
    {
        var kx = new Keyframe[keys + 1];
        var ky = new Keyframe[keys + 1];
        for (int i = 0; i <= keys; i++)
        {
            float t = i / (float)keys, a = t * MathF.Tau;
            kx[i] = new Keyframe(t, MathF.Cos(a), -MathF.Tau * MathF.Sin(a), -MathF.Tau * MathF.Sin(a));
            ky[i] = new Keyframe(t, -MathF.Sin(a), -MathF.Tau * MathF.Cos(a), -MathF.Tau * MathF.Cos(a));
        }
        return (new AnimationCurve(kx), new AnimationCurve(ky));
    }
}
