namespace Vantor.Games.Breakable;

/// <summary>The drop toy's breaking sounds: one source per material, so a vase does not sound like a bottle.</summary>
public sealed class BoxSoundPlayer : Component
{
    public static BoxSoundPlayer? Instance { get; private set; }

    /// <summary>Indexed by <see cref="BreakMaterial"/>; the first is glass.</summary>
    public AudioSource[] _soundGlassBroken = Array.Empty<AudioSource>();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>The glass break.</summary>
    public void PlayCollisionSound() => PlayCollisionSound(BreakMaterial.Glass);

    public void PlayCollisionSound(BreakMaterial material)
    {
        if (_soundGlassBroken.Length == 0) return;
        var source = _soundGlassBroken[Math.Clamp((int)material, 0, _soundGlassBroken.Length - 1)];
        if (source is null || !source) return;
        var clips = BreakSounds.Set(material);
        source.PlayOneShot(clips[Random.Range(0, clips.Length)]);
    }
}
