namespace Vantor.CubeCut;

/// <summary>
/// What both knives share: a cut is reported as started, then its progress every frame from 0 to 1, then done,
/// and the knife is free again once it is ready for the next slice. Travel to a slice is a tween along world z.
/// </summary>
public abstract class Knife : Component
{
    public float cuttingProgress;
    public bool IsCutting { get; protected set; }
    public bool IsReadyToCut { get; protected set; } = true;
    public bool IsMoving { get; protected set; } = true;
    public event Action? OnKnifeStartCutting, OnKnifeDoneCutting, OnFree;
    public event Action<float>? OnKnifeCuttingProgressUpdate;
    Coroutine? updateRoutine;

    public virtual void StartCut()
    {
        IsCutting = true;
        IsReadyToCut = false;
        OnStartCutting();
    }

    public virtual void MoveToZ(float zPos, float moveTime)
    {
        IsMoving = true;
        transform.DOKill();
        transform.DOMoveZ(zPos, moveTime).OnComplete(() => IsMoving = false);
    }

    public virtual void ResetKnife(float zPos, float moveTime) => MoveToZ(zPos, moveTime);

    protected void OnStartCutting()
    {
        cuttingProgress = 0f;
        OnKnifeStartCutting?.Invoke();
        OnKnifeCuttingProgressUpdate?.Invoke(0f);
        if (updateRoutine is not null) StopCoroutine(updateRoutine);
        updateRoutine = StartCoroutine(DoUpdateCuttingProgress());
    }

    /// <summary>Receiver of the cut: also called by the animation knife's clip when the blade is through.</summary>
    public void OnDoneCutting()
    {
        if (!IsCutting) return;
        IsCutting = false;
        cuttingProgress = 1f;
        OnKnifeCuttingProgressUpdate?.Invoke(1f);
        OnKnifeDoneCutting?.Invoke();
        if (updateRoutine is not null) StopCoroutine(updateRoutine);
        updateRoutine = null;
    }

    /// <summary>Receiver of the knife's return: also called by the animation knife's clip.</summary>
    public void OnReadyToCut()
    {
        IsReadyToCut = true;
        cuttingProgress = 0f;
        RaiseFree();
    }

    protected void RaiseFree() => OnFree?.Invoke();

    protected IEnumerator DoUpdateCuttingProgress()
    {
        while (true)
        {
            if (!IsReadyToCut) OnKnifeCuttingProgressUpdate?.Invoke(cuttingProgress);
            yield return null;
        }
    }

    protected override void OnDestroy() => transform.DOKill();
}
