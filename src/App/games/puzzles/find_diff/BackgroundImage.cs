using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>
/// A picture's background. A press tells the game; a tap that finds nothing costs nothing, it only answers
/// with a soft miss sound and a small fading cross, so the player knows the tap was heard.
/// </summary>
public sealed class BackgroundImage : Component, IPointerDownHandler, IPointerClickHandler
{
    public AudioClip? _missClip;
    public MissMark? _missMark;

    public void OnPointerDown(PointerEventData eventData) => this.PostEvent(EventID.OnTouchBackGroundImg);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (GameManager.HasInstance && GameManager.Instance!.GameState != GameState.Playing) return;
        SoundManager.Instance?.PlayerSound(_missClip);
        _missMark?.ShowAt(eventData.position);
    }
}
