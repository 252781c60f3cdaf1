using Engine.UI;

namespace Vantor.Games.Dice;

/// <summary>
/// The roll area. A press opens a one-second window in which the dice keep being thrown; the window is
/// measured from the last press, so lifting the finger does not close it.
/// </summary>
public sealed class GameDice_DetectClick : Component, IPointerDownHandler
{
    public event Action? OnPointerDownEvent;

    public float _intervalUnclick = 1f;
    bool _isStilledClicked;
    float _timeToUnclick;

    public bool IsStillClicked => _isStilledClicked;

    public void OnPointerDown(PointerEventData eventData) => Press();

    /// <summary>Opens the hold window and tells the listeners.</summary>
    public void Press()
    {
        Hold();
        OnPointerDownEvent?.Invoke();
    }

    /// <summary>Opens (or extends) the hold window without telling anyone.</summary>
    public void Hold()
    {
        _isStilledClicked = true;
        _timeToUnclick = Time.time + _intervalUnclick;
    }

    protected override void LateUpdate()
    {
        if (_isStilledClicked && Time.time >= _timeToUnclick) _isStilledClicked = false;
    }
}
