using Engine.Tweening;

namespace Match2;

/// <summary>
/// One shape on the board, cut into a left and a right half of loose pieces. A tapped half rises; the second
/// half of the same shape makes both fly together, swell and burst; a half of another shape shakes and sinks.
/// </summary>
public sealed partial class Match2ObjectController : Component
{
    public bool isSkinChangeable = true;
    public Renderer[] piecesRenderer = Array.Empty<Renderer>();
    [NonSerialized] public Rigidbody[] rigidbodies = Array.Empty<Rigidbody>();
    public Vector3 combinePosition;
    public float height = 4f;
    public Transform? objectLeft;
    public Transform? objectRight;
    public bool isLeftUp, isRightUp, isBoth, isChooseFail, isSameMaterial, isAddForce, isFinishScale;
    public Match2ObjectController? other;
    public Vector3? centerPosition;
    public float force = 100f;

    [NonSerialized] Coroutine? _wait;

    /// <summary>The shape's world scale.</summary>
    public Vector3 multiplier => transform.lossyScale;

    protected override void Awake() => rigidbodies = GetComponentsInChildren<Rigidbody>(true);

    protected override void Update()
    {
        if (isLeftUp) { isLeftUp = false; Raise(objectLeft, true); }
        if (isRightUp) { isRightUp = false; Raise(objectRight, false); }
        if (isFinishScale)
        {
            isFinishScale = false;
            transform.DOScale(new Vector3(1.3f), 0.5f).SetEase(Ease.OutQuad).OnComplete(Burst).SetTarget(transform);
        }
    }

    void Raise(Transform? half, bool isLeft)
    {
        if (half is null || !half) return;
        var p = half.localPosition;
        half.DOLocalMove(new Vector3(p.X, height * multiplier.Y, p.Z), 0.2f).SetEase(Ease.OutQuad)
            .OnComplete(() => CheckChooseFail(isLeft)).SetTarget(half);
    }

    public void CheckChooseFail(bool isLeft)
    {
        if (!this) return;
        var half = isLeft ? objectLeft : objectRight;
        if (isChooseFail)
        {
            if (other is not null && other) other.isChooseFail = true;
            if (half is null || !half) { EndWrongPair(); return; }
            half.DOShakeRotation(0.25f, new Vector3(20f, 0f, 0f), 15, 90f, true).SetTarget(half).OnComplete(() =>
            {
                if (!half) return;
                half.localRotation = Quaternion.Identity;
                half.DOLocalMoveY(0f, 1f).SetEase(Ease.InOutQuad).SetTarget(half).OnComplete(EndWrongPair);
            });
            return;
        }

        if (_wait is not null) { StopCoroutine(_wait); _wait = null; }
        if (isBoth)
        {
            isBoth = false;
            var s = multiplier;
            var meet = new Vector3(combinePosition.X * s.X, height * s.Y, combinePosition.Z * s.Z);
            objectLeft?.DOLocalMove(meet, 0.5f).SetEase(Ease.InOutCubic).SetTarget(objectLeft).OnComplete(() => { if (this) isFinishScale = true; });
            objectRight?.DOLocalMove(meet, 0.5f).SetEase(Ease.InOutCubic).SetTarget(objectRight);
            return;
        }
        _wait = StartCoroutine(WaitToDown(isLeft));
    }

    void EndWrongPair()
    {
        isChooseFail = false;
        Match2DestructionController.isProcessing = false;
    }

    /// <summary>The first half of a pair waits here until the pair turns out wrong, then shakes and sinks too.</summary>
    public IEnumerator WaitToDown(bool isLeft)
    {
        while (!isChooseFail) yield return null;
        _wait = null;
        CheckChooseFail(isLeft);
    }

    /// <summary>Sets the material of every piece.</summary>
    public void ChangeSkin(Material material)
    {
        foreach (var r in piecesRenderer)
            if (r) r.sharedMaterial = material;
    }

    protected override void OnDestroy()
    {
        Match2ShapeController.Instance?.OnShapeDestroyed(this);
    }
}
