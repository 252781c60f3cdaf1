namespace Vantor.Games.WaterSort;

/// <summary>
/// The tube's animation clips: tilting out one layer, filling one layer and going back upright. Each clip calls
/// the tube's animation events at its key frames, in the order an animator would.
/// </summary>
public sealed partial class TestTube
{
    public const float TiltOutSeconds = 0.42f;
    public const float TiltNextSeconds = 0.32f;
    public const float FillSeconds = 0.36f;
    public const float IdleSeconds = 0.25f;

    /// <summary>The tilt that brings the surface of layer i to the mouth.</summary>
    public static float TiltAngle(int layer) => layer switch { 3 => -52f, 2 => -68f, 1 => -82f, _ => -96f };

    [NonSerialized] public string lastTrigger = "";

    public void SetTrigger(string trigger)
    {
        lastTrigger = trigger;
        if (_clip is not null) StopCoroutine(_clip);
        _clip = trigger switch
        {
            "Idle" => StartCoroutine(Tilt(0f, IdleSeconds, null)),
            "FL1" or "FL2" or "FL3" or "FL4" => StartCoroutine(FillClip()),
            "Next" when !isSelected => StartCoroutine(FillClip()),
            _ => StartCoroutine(PourClip(trigger == "Next" ? TiltNextSeconds : TiltOutSeconds)),
        };
    }

    System.Collections.IEnumerator PourClip(float seconds)
    {
        var level = curLevel;
        int i = (int)level;
        OnPourAnimEnter(level);
        Transform? pivot = i >= 0 ? tubeDatas[i].spriteRenderer?.transform.parent : null;
        float from = CurrentTilt();
        float to = TiltAngle(i);
        float t = 0f;
        while (t < seconds)
        {
            t += Time.deltaTime;
            float k = Mathf.Clamp01(t / seconds);
            SetTilt(Mathf.Lerp(from, to, Mathf.SmoothStep(0f, 1f, Mathf.Clamp01(k * 1.6f))));
            if (pivot is not null) pivot.localScale = new Vector3(1, 1f - Mathf.Clamp01((k - 0.25f) / 0.75f), 1);
            yield return null;
        }
        _clip = null;
        SetLevelVisible((WaterLevel)(3 - Math.Max(i, 0)));
    }

    System.Collections.IEnumerator FillClip()
    {
        var level = curLevel;
        int i = (int)level;
        OnFillAnimEnter(level);
        Transform? pivot = i >= 0 ? tubeDatas[i].spriteRenderer?.transform.parent : null;
        float t = 0f;
        while (t < FillSeconds)
        {
            t += Time.deltaTime;
            if (pivot is not null) pivot.localScale = new Vector3(1, Mathf.Clamp01(t / FillSeconds), 1);
            yield return null;
        }
        _clip = null;
        SetLevelAfterFill(i >= 0 ? (WaterLevel)(3 - i) : WaterLevel.L0);
    }

    System.Collections.IEnumerator Tilt(float to, float seconds, Action? done)
    {
        float from = CurrentTilt();
        float t = 0f;
        while (t < seconds)
        {
            t += Time.deltaTime;
            SetTilt(Mathf.Lerp(from, to, Mathf.SmoothStep(0f, 1f, Mathf.Clamp01(t / seconds))));
            yield return null;
        }
        _clip = null;
        done?.Invoke();
    }

    float CurrentTilt() => _tiltPivot is null ? 0f : Mathf.DeltaAngle(0f, _tiltPivot.localEulerAngles.Z);

    void SetTilt(float z)
    {
        if (_tiltPivot is not null) _tiltPivot.localRotation = Quaternion.Euler(0, 0, z);
    }
}
