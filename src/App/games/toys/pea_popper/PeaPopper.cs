/*
 * Each frame, Update turns the pointer's state into one step of a squeeze value between 0 and 1:
 * Squeeze raises it, Release lowers it. Both hand it to UpdateShape, which poses the pod and the
 * pea from that value alone. Start must have found the collider and camera first, since without
 * them no touch counts as being on the pod.
 */
namespace Vantor;

/// <summary>
/// One pea pod: pressing and holding on it squeezes it shut, which pushes the pea up out of its mouth with a
/// pop; letting go opens it again and lowers the pea. The pop sounds once per squeeze.
/// </summary>
public sealed class PeaPopper : Component
{
    public const int MaxBlendShapeWeight = 100;
    public const float MaxTransitionInner = 0.8f;

    public AnimationCurve _curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public int _meshBlendShapeIndex;
    public SkinnedMeshRenderer? _outerMeshRenderer;
    public Transform? _innerTransform;
    public float _speed = 4f;
    public AudioClip[] _audioClips = Array.Empty<AudioClip>();
    public float _timePlayAudio = 0.8f;

    /// <summary>
    /// How far the pod is shut, 0 open to 1 shut; at speed 4 the full way takes a quarter of a
    /// second.
    /// </summary>
    public float _currentState;
    public bool _isPressing, _isHolding;
    /// <summary>
    /// True while the next pop is armed: Squeeze clears it on popping, Release sets it again.
    /// </summary>
    public bool _isTransition = true;
    public Vector3 _innerPosition;
    public float _defaultInnerPositionY;

    Collider? _pod;
    Camera? _camera;

    /// <summary>How many times this pod has popped its pea.</summary>
    public int pops { get; private set; }

    protected override void Start()
    {
        _pod = _outerMeshRenderer is { } r && r ? r.GetComponent<Collider>() : null;
        _camera = Camera.main;
        if (_innerTransform is { } pea && pea)
        {
            // World position at rest; UpdateShape writes X and Z back from it, so the pea does not
            // follow a pod moved later.
            _innerPosition = pea.position;
            _defaultInnerPositionY = _innerPosition.Y;
        }
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (ToyGates.PressBlocked()) return;
            _isPressing = true;
        }
        // A press begun elsewhere counts once it slides onto the pod, and sliding off lets the pod
        // open.
        if (FingerOverPod()) { if (_isPressing) _isHolding = true; }
        else _isHolding = false;

        if (Input.GetMouseButtonUp(0))
        {
            _isPressing = false;
            _isHolding = false;
            Release();
        }
        else if (_isHolding) Squeeze();
        else Release();
    }

    bool FingerOverPod()
    {
        if (_pod is null || !_pod || _camera is null || !_camera) return false;
        var ray = _camera.ScreenPointToRay(Input.mousePosition);
        return Physics.Raycast(ray, out var hit, 100f) && hit.collider == _pod;
    }

    void Squeeze()
    {
        if (_currentState >= 1f) return;
        if (_isTransition && _currentState > _timePlayAudio)
        {
            if (_audioClips.Length > 0 && SoundManager.Instance is { } sound && sound)
                sound.PlayerSound(_audioClips[Random.Range(0, _audioClips.Length)]);
            _isTransition = false;
            pops++;
            GameDice_VibrationManager.VibrateOnce();
        }
        _currentState = Mathf.Clamp(_currentState + Time.deltaTime * _speed, 0f, 1f);
        UpdateShape();
    }

    void Release()
    {
        if (_currentState <= 0f) return;
        // Re-arms only below 0.7 with the default 0.8, so wavering around the pop point does not
        // pop repeatedly.
        if (_currentState < _timePlayAudio - 0.1f) _isTransition = true;
        _currentState = Mathf.Clamp(_currentState - Time.deltaTime * _speed, 0f, 1f);
        UpdateShape();
    }

    void UpdateShape()
    {
        // With the linear curve, a state of 0.5 gives blend weight 50 and lifts the pea 0.4.
        float k = _curve.Evaluate(_currentState);
        if (_outerMeshRenderer is { } pod && pod) pod.SetBlendShapeWeight(_meshBlendShapeIndex, k * MaxBlendShapeWeight);
        if (_innerTransform is { } pea && pea)
            pea.position = new Vector3(_innerPosition.X, _defaultInnerPositionY + k * MaxTransitionInner, _innerPosition.Z);
    }
}
