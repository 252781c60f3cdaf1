namespace Game21;

/// <summary>
/// Sits on the animated hand model; the hand's clips call its receivers at fixed moments and it turns them
/// into events for the spawner and the trading side.
/// </summary>
public sealed class HandAnimationEventHandler : Component
{
    public event Action? SpawnItemEvent, DropItemEvent, AnimationDoneEvent;
    /// <summary>The tap effect shown where the finger taps (optional).</summary>
    public ParticleSystem? ParticleSystem;

    public void OnSpawnItem() => SpawnItemEvent?.Invoke();

    public void OnDropItem() => DropItemEvent?.Invoke();

    public void OnAnimationDone() => AnimationDoneEvent?.Invoke();

    /// <summary>The rush of air as a sweeping hand pulls across the table.</summary>
    public void OnPlayWhoosh() => AudioManager.instance?.PlaySFX(TradeItSounds.Sweep, 0.8f);

    public void OnPlayTapEffect()
    {
        if (ParticleSystem is not null && ParticleSystem) ParticleSystem.Play();
        AudioManager.instance?.PlaySFX("TapButton", 1f);
    }
}
