namespace Vantor.FidgetCube;

/// <summary>The cube's two-way toggle: a tap on its "On" side throws the lever over, a tap on "Off" throws it back.</summary>
public sealed class FidgetSwitch : Component
{
    public const float StrokeSeconds = 0.2f;

    public AudioSource? sfx;
    public float offRotation = -35f;
    public float onRotation = 35f;
    public bool isOn;

    [NonSerialized] Coroutine? _stroke;

    protected override void Start()
    {
        isOn = false;
        transform.localEulerAngles = new Vector3(0f, offRotation, 0f);
    }

    protected override void Update()
    {
        if (ToyGates.Waiting)
        {
            if (sfx is not null && sfx) sfx.Stop();
            return;
        }
        if (!Input.GetMouseButtonDown(0) || !FidgetPointer.Cast(out var hit) || hit.collider is not { } c || !c) return;
        string name = c.gameObject.name;
        if (name == "On" && !isOn)
        {
            isOn = true;
            Run(Turn(onRotation));
        }
        else if (name == "Off" && isOn)
        {
            isOn = false;
            Run(Turn(offRotation));
        }
    }

    void Run(IEnumerator stroke)
    {
        if (_stroke is not null) StopCoroutine(_stroke);
        _stroke = StartCoroutine(stroke);
    }

    IEnumerator Turn(float target)
    {
        if (sfx is not null && sfx) sfx.Play();
        FidgetPointer.Tick();
        // the lever takes the short way from wherever it stands, even when a stroke was cut short
        float start = target - Mathf.DeltaAngle(transform.localEulerAngles.Y, target);
        float f = 0f;
        while (true)
        {
            f += Time.deltaTime / StrokeSeconds;
            transform.localEulerAngles = new Vector3(0f, start + Mathf.Clamp01(f) * (target - start), 0f);
            yield return null;
            if (f >= 1f) break;
        }
        _stroke = null;
    }
}
