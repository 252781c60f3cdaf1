using Engine.UI;

namespace Vantor;

/// <summary>
/// One key of the xylophone: a finger landing on it, or sliding onto it from a neighbour, rings its note with a
/// sparkle. Notes may overlap, so a quick glissando rings every key it crosses.
/// </summary>
public sealed class XylophoneNote : Component, IPointerEnterHandler
{
    public ParticleSystem? musicNoteEffect;
    public AudioSource? audioSource;
    public AudioClip? clip;

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (ToyGates.PressBlocked()) return;
        musicNoteEffect?.Play();
        if (clip is not null) audioSource?.PlayOneShot(clip);
    }
}
