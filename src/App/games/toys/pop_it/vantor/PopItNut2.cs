using PopIt4;

namespace Vantor;

/// <summary>
/// A stand-alone dome: blend shape 0 at 100 stands it up, 0 has it pushed through. The secondary mouse
/// button stands it up again.
/// </summary>
public sealed class PopItNut2 : TouchedDome
{
    /// <summary>Over the share of the press done (0 at the tap, 1 at the end): 1 = standing, 0 = through.</summary>
    public AnimationCurve animationCurve = AnimationCurve.SmoothKeys((0f, 1f), (0.6f, 0.12f), (0.8f, -0.06f), (1f, 0f));
    public float duration = 0.2f;
    public SkinnedMeshRenderer? meshRenderer;
    public float count;

    [NonSerialized] bool _started;

    protected override void Start()
    {
        meshRenderer ??= GetComponentInChildren<SkinnedMeshRenderer>();
        _started = true;
        base.Start();
    }

    public override void Pop(Collider? c)
    {
        if (!TakesTouch(c)) return;
        isPopped = true;
        count = duration;
        ShowPopped();
        OnPop?.Invoke();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(1)) Recover();
        if (count < 0f) return;
        count -= Time.deltaTime;
        if (meshRenderer is not null && meshRenderer && isPopped)
            meshRenderer.SetBlendShapeWeight(0, 100f * animationCurve.Evaluate(1f - count / Math.Max(1e-4f, duration)));
    }

    public void Recover()
    {
        if (!_started) meshRenderer ??= GetComponentInChildren<SkinnedMeshRenderer>();
        if (meshRenderer is not null && meshRenderer) meshRenderer.SetBlendShapeWeight(0, 100f);
        isPopped = false;
        shade?.Restored();
    }
}
