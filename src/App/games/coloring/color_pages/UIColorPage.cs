/*
 * Holds the colouring screen's widgets and passes its button presses on to BrushColorController. A
 * step runs from ShowColors through PickColour and ShowCheckButton to ButtonCheckOnClicked, whose
 * callback either offers the pots again or opens the complete panel; next and replay close that
 * panel before the controller is told to change the page. The colors list ties the pots, the pick
 * and undo together. Widgets may be null, and a missing one is skipped.
 */
using Engine.UI;

namespace Vantor.Games.ColorPages;

/// <summary>The game screen: the three paint pots, the check and undo buttons, the page icon and level, and the panel of a finished page.</summary>
public sealed partial class UIColorPage : Component
{
    public static UIColorPage? Instance;
    /// <summary>
    /// Added once for the type, so running the reset hooks drops a screen still held in the static
    /// field.
    /// </summary>
    static UIColorPage() => FrameHooks.Reset.Add(() => Instance = null);

    public Button? buttonColor1, buttonColor2, buttonColor3, buttonCheck, buttonUndo;
    /// <summary>The paint in each pot, tinted with the offered colours.</summary>
    public Image?[] potPaint = new Image?[3];
    public CanvasGroup? nextGroup;
    public RectTransform? completePanel;
    public ConfettiBurst? particle;
    public Image? iconPage;
    public AudioClip? colorPick, colorCheck, colorFinish, colorNext;
    public Text? textLevel, panelLevel;
    public List<Color> colors = new();
    /// <summary>A line under the sheet telling what to do next.</summary>
    public Text? hint;
    public const string TraceHint = "Hold the pen down to trace", PickHint = "Pick a colour", BrushHint = "Brush over the glowing part",
        CheckHint = "All covered: tap the tick!";

    protected override void Awake() => Instance = this;
    /// <summary>
    /// Clears the field only while it still points here: if a newer screen has already woken, the
    /// late destruction of this one must not wipe it.
    /// </summary>
    protected override void OnDestroy() { if (Instance == this) Instance = null; }

    public void SetIconImage(Sprite? sprite)
    {
        if (iconPage is not null) iconPage.sprite = sprite;
    }

    public void SetLevel(int level)
    {
        if (textLevel is not null) textLevel.text = "LEVEL " + level;
        if (panelLevel is not null) panelLevel.text = "LEVEL " + level;
    }

    public void SetHint(string text) { if (hint is not null) hint.text = text; }

    public void ShowColors(List<Color> list)
    {
        // Keeps the caller's own list, not a copy, so later changes to it reach PickColour. With
        // two colours, pots 0 and 1 are tinted and pot 2 keeps its earlier tint.
        colors = list;
        SetHint(PickHint);
        ColorsEnable(true);
        for (int i = 0; i < 3; i++)
            if (potPaint[i] is { } img && i < list.Count) img.color = list[i];
    }

    public void ColorsEnable(bool isActive)
    {
        foreach (var b in new[] { buttonColor1, buttonColor2, buttonColor3 })
            if (b is not null) b.gameObject.SetActive(isActive);
    }

    public void ShowCheckButton()
    {
        buttonCheck?.gameObject.SetActive(true);
        SetHint(CheckHint);
    }

    /// <summary>
    /// Reading the first pot is enough, since ColorsEnable switches the three together.
    /// </summary>
    public bool PotsShown => buttonColor1 is not null && buttonColor1.gameObject.activeSelf;

    /// <summary>A touch on the page before a colour is picked makes the pots hop, so the player sees where to go.</summary>
    public void NudgePots()
    {
        if (!PotsShown) return;
        int i = 0;
        foreach (var b in new[] { buttonColor1, buttonColor2, buttonColor3 })
        {
            if (b is null) continue;
            // Passing true finishes a running hop, and the scale is then set back to one, so quick
            // touches do not add up to a swollen pot.
            b.transform.DOKill(true);
            b.transform.localScale = Vector3.One;
            // The hops ripple: three pots start at 0, 0.06 and 0.12 seconds. A null button is
            // skipped before i grows, so it leaves no gap.
            b.transform.DOPunchScale(new Vector3(0.18f, 0.18f, 0f), 0.45f, 6, 0.6f).SetDelay(0.06f * i++);
        }
    }

    /// <summary>The buttons as a fresh page has them: no pots, no check, the panel away.</summary>
    public void ResetButtons()
    {
        SetHint(TraceHint);
        ColorsEnable(false);
        buttonCheck?.gameObject.SetActive(false);
    }

    public void ButtonColor1OnClicked() => PickColour(0);
    public void ButtonColor2OnClicked() => PickColour(1);
    public void ButtonColor3OnClicked() => PickColour(2);

    void PickColour(int n)
    {
        // A pot without a colour does nothing, which also covers a press before the first
        // ShowColors, when the list is empty.
        if (n >= colors.Count) return;
        SoundManager.Instance?.PlayerSound(colorPick);
        ColorsEnable(false);
        SetHint(BrushHint);
        BrushColorController.Instance?.SetBrushColorParticle(colors[n]);
    }

    public void ButtonCheckOnClicked()
    {
        // The controller answers through finished: true moves the camera to the centre point and
        // opens the panel, false puts the pots back for the next step.
        BrushColorController.Instance?.WhenCheckedColor(finished =>
        {
            if (finished)
            {
                SoundManager.Instance?.PlayerSound(colorFinish);
                CPCameraController.Instance?.MoveToPosition(BrushColorController.Instance!.centerPoint, false);
                ShowCompletePanel(true);
            }
            else
            {
                SoundManager.Instance?.PlayerSound(colorCheck);
                ShowColors(colors);
            }
        });
        buttonCheck?.gameObject.SetActive(false);
    }

    public void ButtonNextOnClicked()
    {
        ShowCompletePanel(false);
        SoundManager.Instance?.PlayerSound(colorNext);
        BrushColorController.Instance?.NextPaint();
    }

    public void ButtonReplayOnClicked()
    {
        ShowCompletePanel(false);
        SoundManager.Instance?.PlayerSound(colorNext);
        BrushColorController.Instance?.ReplayPage();
    }
}
