using Engine.UI;

namespace Match3D;

/// <summary>
/// A frost over the picture: "_FreezeValue" of its material runs from 3000 (clear) down to 20 (heavy frost) when
/// played, holds for the freeze's length and clears again. It runs in unscaled time; the optional overlay shows
/// the frost on screen, its alpha following the value.
/// </summary>
public sealed class FreezeEffect : Component
{
    public const string ValueName = "_FreezeValue";
    public const float Clear = 3000f;
    public const float Frosting = 100f;
    public const float Heavy = 20f;

    public Camera? camera;
    public Material? mat;
    public float freezeDuration = 3f;
    public float freezeTimer;
    public bool isFrozen;
    public Action? onEndFreezeEvent;
    public Graphic? overlay;

    float _p = 1f;
    Coroutine? _out;

    protected override void Start()
    {
        camera ??= GetComponent<Camera>();
        Set(Clear);
    }

    public float Value => mat is not null ? mat.GetFloat(ValueName) : Clear;

    void Set(float v)
    {
        mat?.SetFloat(ValueName, v);
        if (overlay is not null) overlay.color = overlay.color with { a = Mathf.InverseLerp(Clear, Heavy, v) };
    }

    public void PlayFreezeEffect()
    {
        if (_out is not null) { StopCoroutine(_out); _out = null; }
        isFrozen = true;
        freezeTimer = freezeDuration;
        _p = 0f;
        Set(Frosting);
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (_p < 1f)
        {
            _p += dt / 0.65f;
            Set(Frosting + (Heavy - Frosting) * Mathf.Clamp01(_p));
        }
        if (freezeTimer > 0f)
        {
            freezeTimer -= dt;
            if (freezeTimer <= 0f) _out = StartCoroutine(FreezeOut());
        }
    }

    IEnumerator FreezeOut()
    {
        _p = 1f;
        yield return Ramp(Value, Frosting, 1f);
        yield return Ramp(Frosting, Clear, 0.5f);
        isFrozen = false;
        _out = null;
        onEndFreezeEvent?.Invoke();
    }

    IEnumerator Ramp(float from, float to, float seconds)
    {
        for (float t = 0f; t < seconds; t += Time.unscaledDeltaTime)
        {
            Set(Mathf.Lerp(from, to, t / seconds));
            yield return null;
        }
        Set(to);
    }
}
