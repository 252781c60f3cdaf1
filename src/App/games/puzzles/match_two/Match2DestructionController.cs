using Engine.UI;

namespace Match2;

/// <summary>Turns taps on the board into raised halves, joins and wrong pairs.</summary>
public sealed class Match2DestructionController : Component
{
    public const string LeftTag = "ObjectPart1";
    public const string RightTag = "ObjectPart2";
    /// <summary>A half or piece higher than this above its resting place counts as raised.</summary>
    public const float RaisedHeight = 0.001f;

    static Match2DestructionController() => FrameHooks.Reset.Add(() => { Instance = null; isProcessing = false; });

    public static Match2DestructionController? Instance;
    /// <summary>A join or a wrong pair's shake-down is running: taps wait.</summary>
    public static bool isProcessing;

    public AudioClip? selectClip, selectRightClip, selectWrongClip;
    public Match2ObjectController? _match2ObjectSelected;

    // unused by play, kept with the rest of the board's settings
    public float explosionMinForce = 5f, explosionMaxForce = 100f, explosionForceRadius = 10f, fragScaleFactor = 1f;
    public Rigidbody[] rigidbodies = Array.Empty<Rigidbody>();

    protected override void Awake()
    {
        Instance = this;
        // a join cut short by leaving the scene must not block the next visit
        isProcessing = false;
    }

    protected override void OnEnable() => _match2ObjectSelected = null;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        isProcessing = false;
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || isProcessing) return;
        // presses on the screen's buttons and panels are theirs, not the board's
        if (EventSystem.current is { } es && es.IsPointerOverGameObject()) return;
        var cam = Camera.main;
        if (cam is null || !cam) return;
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, 200f)) return;
        if (hit.collider is null) return;
        var go = hit.collider.gameObject;
        var shape = go.GetComponentInParent<Match2ObjectController>();
        if (shape is null || !shape || shape.isAddForce) return;
        var parent = go.transform.parent;
        // raised means clearly off the board: the bodies' write-back leaves specks of rounding on resting pieces
        if (go.transform.localPosition.Y > RaisedHeight || (parent is not null && parent.localPosition.Y > RaisedHeight)) return;

        if (go.tag == LeftTag) shape.isLeftUp = true;
        else if (go.tag == RightTag) shape.isRightUp = true;

        var selected = _match2ObjectSelected is not null && _match2ObjectSelected ? _match2ObjectSelected : null;
        var sound = SoundManager.Instance;
        if (selected is not null && selected.name == shape.name)
        {
            isProcessing = true;
            shape.other = null;
            shape.isBoth = true;
            _match2ObjectSelected = null;
            sound?.PlayerSound(selectClip);
            sound?.PlayerSoundDelay(selectRightClip, 1.35f);
        }
        else if (selected is not null)
        {
            isProcessing = true;
            shape.isChooseFail = true;
            shape.other = selected;
            _match2ObjectSelected = null;
            Match2UIGameController.Instance?.SetWrongImage();
            sound?.PlayerSound(selectWrongClip);
        }
        else
        {
            shape.other = null;
            _match2ObjectSelected = shape;
            sound?.PlayerSound(selectClip);
        }
    }
}
