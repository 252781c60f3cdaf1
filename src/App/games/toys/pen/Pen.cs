
namespace Vantor.Games.PenToy;

/// <summary>A clicky pen: a press on it clicks the point out, the next clicks it back in, with a little squash each time.</summary>
public sealed class Pen : Component
{
    public const float SquashSeconds = 0.22f;

    public GameObject? normalPen;
    public GameObject? activePen;
    public AudioSource? audioSource;

    /// <summary>True while the point is out.</summary>
    public bool IsOut => activePen is not null && activePen.activeSelf;

    public void TurnOn() => Show(true);

    public void TurnOff() => Show(false);

    void Show(bool clickedOut)
    {
        if (ToyGates.PressBlocked()) return;
        normalPen?.SetActive(!clickedOut);
        activePen?.SetActive(clickedOut);
        audioSource?.Play();
        // the pen gives under the thumb, shorter and a touch wider, and springs back
        var shown = (clickedOut ? activePen : normalPen)?.transform;
        if (shown is null) return;
        shown.DOKill(complete: true);
        shown.localScale = Vector3.one;
        shown.DOPunchScale(new Vector3(0.05f, -0.06f, 0f), SquashSeconds, 6, 0.6f);
    }
}
