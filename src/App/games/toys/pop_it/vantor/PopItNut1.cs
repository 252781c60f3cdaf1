using PopIt4;

namespace Vantor;

/// <summary>
/// A dome of a two-sided board, shaped by two blend shapes: 0 pushes it through (100 = popped), 1 is the
/// wobble on the way. <see cref="Rotating"/> holds every such dome still while a board turns over.
/// </summary>
public sealed class PopItNut1 : TouchedDome
{
    /// <summary>A board is turning over: no dome of any board pops.</summary>
    public static bool Rotating;

    // an engine reset is a new run of the app
    static PopItNut1() => FrameHooks.Reset.Add(() => Rotating = false);

    public SkinnedMeshRenderer? mesh;
    public AudioClip[] audioPop = Array.Empty<AudioClip>();
    /// <summary>Over the remaining share of the animation (1 at the start, 0 at the end): 1 = intact, 0 = fully through.</summary>
    public AnimationCurve curve1 = AnimationCurve.SmoothKeys((0f, 0f), (0.55f, 0.9f), (1f, 1f));
    /// <summary>The wobble, 1 = none: dips in the first part of the press and settles.</summary>
    public AnimationCurve curve2 = AnimationCurve.SmoothKeys((0f, 1f), (0.45f, 0.95f), (0.75f, 0.35f), (1f, 1f));
    public float duration = 0.5f;
    public SimpleAudioManager? audioManager;
    public float t;

    protected override void Start()
    {
        audioManager ??= SimpleAudioManager.Instance;
        base.Start();
    }

    public override void Pop(Collider? c)
    {
        if (Rotating || !TakesTouch(c)) return;
        isPopped = true;
        t = duration;
        var source = (audioManager ?? SimpleAudioManager.Instance)?.audioSouce;
        if (audioPop.Length > 0 && source is not null && source) source.PlayOneShot(audioPop.GetRandomElement());
        GameDice_VibrationManager.VibrateOnce();
        ShowPopped();
        OnPop?.Invoke();
    }

    protected override void Update()
    {
        if (t > 0f) t -= Time.deltaTime;
        if (mesh is null || !mesh || !isPopped) return;
        float u = duration > 0f ? t / duration : 0f;
        mesh.SetBlendShapeWeight(0, 100f - 100f * curve1.Evaluate(u));
        mesh.SetBlendShapeWeight(1, 100f - 100f * curve2.Evaluate(u));
    }

    public void Recover()
    {
        if (mesh is not null && mesh)
        {
            mesh.SetBlendShapeWeight(0, 0f);
            mesh.SetBlendShapeWeight(1, 0f);
        }
        isPopped = false;
        shade?.Restored();
        t = 0f;
    }

    public void DoVibration() => GameDice_VibrationManager.VibrateOnce();
}
