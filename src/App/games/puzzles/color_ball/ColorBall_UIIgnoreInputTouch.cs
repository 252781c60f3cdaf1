using Engine.UI;

namespace Vantor.Games.PaintBall;

/// <summary>On a screen element whose presses must not start a swipe: the ball ignores touches while it is held.</summary>
public sealed partial class ColorBall_UIIgnoreInputTouch : Component, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData) => SetIgnore(true);

    public void OnPointerUp(PointerEventData eventData) => SetIgnore(false);

    static void SetIgnore(bool on)
    {
        var ball = ColorBall_GameController.Instance?.Player;
        if (ball != null) ball.IsIgnoreTouch = on;
    }
}
