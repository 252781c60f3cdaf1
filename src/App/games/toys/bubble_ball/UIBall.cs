/*
 * Passes button clicks to the shared BallController and gives it its first colour once it has
 * started. Update polls for that moment and acts once; the click handlers do not wait for it.
 */
using Engine.UI;

namespace Vantor.Games.BubbleBall;

/// <summary>The bubble ball's screen: the turn switch and the colour swatches.</summary>
public sealed class UIBall : Component
{
    public Button? buttonRotate;
    public Image[] spritesColor = Array.Empty<Image>();
    public AudioClip? clickUIClip;

    [NonSerialized] bool _set;

    protected override void Awake() => buttonRotate?.onClick.AddListener(OnButtonRotateClicked);

    protected override void OnDestroy() => buttonRotate?.onClick.RemoveListener(OnButtonRotateClicked);

    // the first colour goes on only once the ball has read its unlocks
    protected override void Update()
    {
        if (_set) return;
        var ball = BallController.Instance;
        if (ball is null || !ball.Started) return;
        // Set before the calls below, so an exception in either does not repeat them every frame.
        _set = true;
        if (spritesColor.Length > 0) ball.SetColor(0, spritesColor[0].color);
        ball.Initialized();
    }

    public void OnButtonColorClicked(int index)
    {
        // With five swatches 0 to 4 pass; -1 or 5 changes nothing and stays silent.
        if (index < 0 || index >= spritesColor.Length) return;
        BallController.Instance?.SetColor(index, spritesColor[index].color);
        SoundManager.Instance?.PlayerSound(clickUIClip);
    }

    public void OnButtonRotateClicked()
    {
        var ball = BallController.Instance;
        if (ball is null) return;
        bool was = ball.isRotate;
        ball.isRotate = !was;
        // Only switching rotation off resets the angle.
        if (was) ball.ResetAngle();
        SoundManager.Instance?.PlayerSound(clickUIClip);
    }
}
