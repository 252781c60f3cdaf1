namespace Vantor.Game9;

/// <summary>
/// The little silicone dome set into a tile. Popping plays its two blend shapes over the duration:
/// shape 0 pushes the dome in (and keeps it in), shape 1 adds a short ripple on the way.
/// </summary>
public sealed partial class PopItNut : Component
{
    public SkinnedMeshRenderer? mesh;
    /// <summary>Both read with the time left over the duration: 1 when the pop starts, 0 when it is over.</summary>
    public AnimationCurve curve1 = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve curve2 = AnimationCurve.SmoothKeys((0f, 1f), (0.45f, 0.35f), (0.8f, 0.8f), (1f, 1f));
    public float duration = 0.5f;
    public bool isPopped;
    public event Action? OnPop;
    public float t;

    public bool IsPopped => isPopped;

    protected override void Awake() => mesh ??= GetComponentInChildren<SkinnedMeshRenderer>();

    public void Pop()
    {
        if (isPopped) return;
        isPopped = true;
        t = duration;
        OnPop?.Invoke();
    }

    public void Recover()
    {
        if (mesh != null)
        {
            mesh.SetBlendShapeWeight(0, 0f);
            mesh.SetBlendShapeWeight(1, 0f);
        }
        isPopped = false;
    }

    protected override void Update()
    {
        if (t > 0f) t -= Time.deltaTime;
        if (mesh == null || !isPopped) return;
        // a zero duration pops at once to the pushed-in end
        float k = duration > 0f ? Mathf.Clamp01(t / duration) : 0f;
        mesh.SetBlendShapeWeight(0, 100f - 100f * curve1.Evaluate(k));
        mesh.SetBlendShapeWeight(1, 100f - 100f * curve2.Evaluate(k));
    }

    public static float Remap(float value, float fromMin, float fromMax, float toMin, float toMax)
        => (value - fromMin) / (fromMax - fromMin) * (toMax - toMin) + toMin;
}
