namespace Vantor.CubeCut;

/// <summary>
/// The knife the finger pushes down through the slice. The depth reached is the cut's progress; a looping
/// cutting sound follows the blade's recent speed and the board knocks when the blade reaches it.
/// </summary>
public sealed partial class PhysicsKnife : Knife
{
    public const string CuttingLoop = "Cutting", BoardHit = "BoardHit";

    public float minY, maxY, minX, maxX;
    public float nextPieceTriggerY;
    public float epsilon = 0.01f;
    public Transform? model;
    public Camera? camera;
    public Collider? touchCol;
    public float maxInputQueueTime = 0.1f;
    public Vector2 speedRange = new(0f, 0.75f);
    public Vector3 offset;
    Coroutine? updateInputRoutine;
    Sequence? resetSeq;
    public float lowestPosY;
    public float moveSpeed;
    bool moving = true;
    readonly Queue<(float time, float drop)> inputQueue = new();

    public bool Dragging => updateInputRoutine is not null;

    protected override void Start()
    {
        lowestPosY = maxY;
        AudioManager.instance?.PlayLoopingSFX(CuttingLoop, 0f);
    }

    protected override void Update()
    {
        if (SubscriptionUIManager.isActive) return;
        if (updateInputRoutine is not null)
        {
            if (Input.touchCount == 0)
            {
                StopCoroutine(updateInputRoutine);
                updateInputRoutine = null;
                inputQueue.Clear();
            }
            return;
        }
        if (Input.touchCount != 1) return;
        if (TouchPoint(Input.GetTouch(0).position, out var grab) && model is not null) offset = model.localPosition - grab;
        updateInputRoutine = StartCoroutine(Drag());
    }

    IEnumerator Drag()
    {
        while (true)
        {
            if (!moving && Input.touchCount > 0 && TouchPoint(Input.GetTouch(0).position, out var p)) UpdateKnifePos(p);
            yield return null;
        }
    }

    /// <summary>Where the finger's ray meets the drag surface, in the knife's own frame.</summary>
    bool TouchPoint(Vector2 screen, out Vector3 local)
    {
        local = default;
        var cam = camera ?? Camera.main;
        if (cam is null || touchCol is null) return false;
        if (!touchCol.Raycast(cam.ScreenPointToRay(screen), out var hit, 1000f)) return false;
        local = transform.InverseTransformPoint(hit.point);
        return true;
    }

    public override void StartCut()
    {
        cuttingProgress = 0f;
        IsCutting = true;
        IsReadyToCut = false;
        lowestPosY = maxY;
        OnStartCutting();
    }

    public override void MoveToZ(float zPos, float moveTime)
    {
        SetMoving(true);
        if (updateInputRoutine is not null) StopCoroutine(updateInputRoutine);
        transform.DOKill();
        transform.DOMoveZ(zPos, moveTime).OnComplete(() =>
        {
            AudioManager.instance?.SetLoopingSFXVolume(0f);
            updateInputRoutine = null;
            SetMoving(false);
        });
    }

    public override void ResetKnife(float zPos, float moveTime)
    {
        SetMoving(true);
        if (updateInputRoutine is not null) StopCoroutine(updateInputRoutine);
        resetSeq?.Kill();
        transform.DOKill();
        model?.DOKill();
        var seq = DOTween.Sequence();
        if (model is not null) seq.Append(model.DOLocalMove(Vector3.Zero, moveTime));
        seq.Append(transform.DOMoveZ(zPos, moveTime));
        seq.OnComplete(() =>
        {
            AudioManager.instance?.SetLoopingSFXVolume(0f);
            inputQueue.Clear();
            updateInputRoutine = null;
            SetMoving(false);
            IsReadyToCut = true;
            lowestPosY = maxY;
            cuttingProgress = 0f;
            RaiseFree();
        });
        resetSeq = seq;
    }

    void SetMoving(bool value)
    {
        moving = value;
        IsMoving = value;
    }

    protected override void OnDestroy()
    {
        if (AudioManager.instance is { } audio && audio) audio.StopLoopingSFX();
        resetSeq?.Kill();
        transform.DOKill();
        model?.DOKill();
    }
}
