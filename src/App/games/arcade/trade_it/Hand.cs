namespace Game21;

/// <summary>One cartoon hand of a side: it receives gesture triggers and relays its clips' events.</summary>
public sealed class Hand : Component
{
    public Animator? _animator;
    public HandAnimationEventHandler? _eventHandler;
    /// <summary>Where a carried item sits: a point in the animated palm.</summary>
    public Transform? _grip;

    public Transform HandTransform => _grip ?? (_animator is not null ? _animator.transform : transform);

    public event Action SpawnItemEvent
    {
        add { if (_eventHandler is not null) _eventHandler.SpawnItemEvent += value; }
        remove { if (_eventHandler is not null) _eventHandler.SpawnItemEvent -= value; }
    }

    public event Action DropItemEvent
    {
        add { if (_eventHandler is not null) _eventHandler.DropItemEvent += value; }
        remove { if (_eventHandler is not null) _eventHandler.DropItemEvent -= value; }
    }

    public event Action OnFree
    {
        add { if (_eventHandler is not null) _eventHandler.AnimationDoneEvent += value; }
        remove { if (_eventHandler is not null) _eventHandler.AnimationDoneEvent -= value; }
    }

    public void PlayAnimation(string trigger) => _animator?.SetTrigger(trigger);

    public void AddObjectToBoard(GameObject? item) => PlayAnimation(HandClips.AddToBoard);
}
