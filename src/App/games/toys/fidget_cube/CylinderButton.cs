/*
 * Update turns the pointer's press and release into strokes along local Z, each a coroutine
 * started through Run. Run stops the stroke under way first, so two never move the transform at
 * once. Start takes the rest depth from the transform, so the button must be placed before then.
 */
namespace Vantor.FidgetCube;

/// <summary>A push button of the cube: pressed in while the finger holds it, springing back when it lifts.</summary>
public sealed class CylinderButton : Component
{
    public AudioSource? sfx;
    /// <summary>Seconds for one stroke in or out.</summary>
    public float pressedDuration = 1f;
    public float normalZPos = 0.5f;
    public float pressZPos = 0.4f;
    public bool isPressed;

    [NonSerialized] Coroutine? _stroke;

    protected override void Start()
    {
        // Overwrites whatever the two depth fields held: a button placed at 0.535 rests there and
        // presses in to 0.485.
        normalZPos = transform.localPosition.Z;
        pressZPos = normalZPos - 0.05f;
    }

    protected override void Update()
    {
        if (ToyGates.Waiting)
        {
            if (sfx is not null && sfx) sfx.Stop();
            return;
        }
        if (Input.GetMouseButtonDown(0) && !isPressed && FidgetPointer.HitsSelf(gameObject))
        {
            isPressed = true;
            Run(Stroke(pressZPos, true));
        }
        if ((Input.GetMouseButtonUp(0) || FidgetPointer.LetGoUnseen) && isPressed)
        {
            isPressed = false;
            Run(Stroke(normalZPos, false));
        }
    }

    void Run(IEnumerator stroke)
    {
        if (_stroke is not null) StopCoroutine(_stroke);
        _stroke = StartCoroutine(stroke);
    }

    IEnumerator Stroke(float target, bool press)
    {
        if (press)
        {
            if (sfx is not null && sfx) sfx.Play();
            FidgetPointer.Tick();
        }
        var p = transform.localPosition;
        // Starting from the current depth lets a release halfway in turn back without a jump.
        float start = p.Z, f = 0f;
        float duration = pressedDuration > 1e-4f ? pressedDuration : 1e-4f;
        while (true)
        {
            f += Time.deltaTime / duration;
            p = transform.localPosition;
            transform.localPosition = new Vector3(p.X, p.Y, start + (target - start) * Mathf.Clamp01(f));
            // Yielding before the check keeps even a one-frame stroke from ending inside
            // StartCoroutine, where Run's assignment would overwrite the null set below.
            yield return null;
            if (f >= 1f) break;
        }
        _stroke = null;
    }
}
