using Vantor;

/// <summary>A clicky pen: a press on it clicks the point out, the next clicks it back in.</summary>
public sealed class Pen : Component
{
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
    }
}
