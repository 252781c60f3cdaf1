namespace Match3D;

public sealed partial class MatchingObject
{
    public const float SlotTime = 0.3f;
    public const float SquishTime = 0.12f;
    static readonly Vector3 SquishBy = new(1.2f, 1.2f, 1.2f);

    Sequence? _autoMove;

    /// <summary>The object has come over the zone: it takes a slot, completes a pair, or is pushed back out.</summary>
    public void OnInRange()
    {
        var zone = matchingManager;
        // a pair already popping, or an object gone with its level, must never take a slot again
        if (inMatch || zone is null || !zone || !this || !gameObject.activeInHierarchy) return;
        OwnSpawner?.HideTutorial();

        switch (zone.state)
        {
            case MatchingState.Empty:
                SettleInto(zone.leftPos);
                zone.leftObject = this;
                zone.state = MatchingState.Half;
                break;
            case MatchingState.Half when ReferenceEquals(zone.leftObject, this):
                // already the left object (a hint carried it up and back): it simply settles again
                SettleInto(zone.leftPos);
                break;
            case MatchingState.Half when zone.IsMatch(name):
                SettleInto(zone.rightPos, () => { if (zone) zone.OnMatch(); });
                zone.rightObject = this;
                zone.state = MatchingState.Full;
                zone.leftObject!.canDrag = false;
                canDrag = false;
                break;
            case MatchingState.Half:
                Reject(zone);
                break;
        }
    }

    void SettleInto(Transform? slot, Action? onSettled = null)
    {
        AudioManager.instance?.PlaySFX(Match3DSounds.Whoosh, 1f);
        if (rb is not null) rb.isKinematic = true;
        isChecking = true;
        isHolding = false;
        hasPickedUp = false;
        if (slot is null) return;
        transform.DOKill();
        transform.DOMove(slot.position, SlotTime);
        var turn = transform.DORotate(startEulerAngle, SlotTime);
        if (onSettled is not null) turn.OnComplete(onSettled);
    }

    void Reject(MatchingManager zone)
    {
        isBeingExpelled = true;
        AudioManager.instance?.PlaySFX(Match3DSounds.Error, 0.7f);
        var left = zone.leftObject;
        if (left is not null && left) left.Squish(() =>
        {
            isBeingExpelled = false;
            hasPickedUp = false;
        });
        else
        {
            isBeingExpelled = false;
            hasPickedUp = false;
        }
        MakeDynamic();
        triggerExpel = true;
    }

    /// <summary>The left object's "no": it shrinks and swells back twice, then stands at its rest scale.</summary>
    public void Squish(Action onDone)
    {
        isSquishing = true;
        transform.DOScale(startScale - SquishBy, SquishTime).SetLoops(2, LoopType.Yoyo).OnComplete(() =>
        {
            transform.localScale = startScale;
            isSquishing = false;
            onDone();
        });
    }

    /// <summary>The hint's move: lift, wait, then glide over the zone and enter it.</summary>
    public void AutoMove(float delay)
    {
        var zone = matchingManager;
        if (zone is null || !zone) return;
        canDrag = false;
        if (rb is not null) rb.isKinematic = true;
        var target = zone.transform.position + new Vector3(0f, 2f, 0f) + Random.insideUnitSphere * 2f;
        _autoMove?.Kill();
        _autoMove = DOTween.Sequence()
            .Append(transform.DOMoveY(transform.position.Y + 3f, 0.2f))
            .AppendInterval(delay)
            .Append(transform.DOMove(target, 0.5f).SetEase(Ease.OutSine))
            .AppendCallback(() =>
            {
                if (!this) return;
                OnInRange();
                canDrag = true;
            });
    }

    /// <summary>Puts the object straight into the left slot.</summary>
    public void OnEnterLeftPos()
    {
        var zone = matchingManager;
        if (zone is null || !zone || zone.leftPos is null) return;
        if (rb is not null) rb.isKinematic = true;
        isChecking = true;
        transform.position = zone.leftPos.position;
        transform.eulerAngles = startEulerAngle;
        zone.leftObject = this;
        zone.state = MatchingState.Half;
    }

    protected override void OnDestroy()
    {
        _autoMove?.Kill();
        transform.DOKill();
    }
}
