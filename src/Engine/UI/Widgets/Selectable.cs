/*
 * Turns pointer events and interactable flags into one visible state for a widget. The pointer
 * handlers and property setters record their change and call Refresh, which works out
 * currentSelectionState, compares it with the last state shown and hands it to DoStateTransition
 * to tint the graphic or swap its sprite. Enabling forces an instant refresh; disabling clears the
 * pointer flags and undoes the tint or sprite. Subclasses that override the handlers need to call
 * the base versions, or the flags and the look fall out of step.
 */
namespace Engine.UI;

/// <summary>
/// Base of the widgets a player presses: tracks hover and press, and shows it by tinting its target
/// graphic or swapping its sprite. It is interactable only when it and every canvas group above it are.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition { None, ColorTint, SpriteSwap, Animation }
    public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    bool _interactable = true;
    Graphic? _targetGraphic;
    ColorBlock _colors = ColorBlock.defaultColorBlock;
    SpriteState _spriteState;
    Transition _transition = Transition.ColorTint;
    /// <summary>
    /// Minus one matches no named state, so the first refresh after creation or disabling counts as
    /// a change.
    /// </summary>
    SelectionState _shown = (SelectionState)(-1);

    protected bool isPointerInside { get; private set; }
    protected bool isPointerDown { get; private set; }

    public bool interactable { get => _interactable; set { if (_interactable == value) return; _interactable = value; Refresh(false); } }
    public Transition transition { get => _transition; set { _transition = value; Refresh(true); } }
    public ColorBlock colors { get => _colors; set { _colors = value; Refresh(true); } }
    public SpriteState spriteState { get => _spriteState; set { _spriteState = value; Refresh(true); } }

    /// <summary>The graphic that shows the state (the graphic on this object unless set).</summary>
    public Graphic? targetGraphic
    {
        // Looked up on first use and again once the stored graphic fails its bool test. The result
        // goes straight to the field, not through the setter, because the setter's Refresh would
        // read this property again.
        get => _targetGraphic is not null && _targetGraphic ? _targetGraphic : _targetGraphic = GetComponent<Graphic>();
        set { _targetGraphic = value; Refresh(true); }
    }

    public Image? image { get => targetGraphic as Image; set => targetGraphic = value; }

    /// <summary>
    /// The order decides which state wins: a held button on a non-interactable widget is still
    /// Disabled. The pointer flags are kept meanwhile, so Pressed or Highlighted can return once it
    /// is interactable again.
    /// </summary>
    public SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : isPointerDown ? SelectionState.Pressed
        : isPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>False when this widget or a canvas group above it is not interactable.</summary>
    public virtual bool IsInteractable()
    {
        if (!_interactable) return false;
        // Starts at this object and climbs to the root, so a group beside the widget counts as
        // well as those above it.
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.AllComponents;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && g.enabled)
                {
                    if (!g.interactable) return false;
                    // Such a group cuts off everything further up: a non-interactable group above
                    // it no longer matters.
                    if (g.ignoreParentGroups) return true;
                }
        }
        return true;
    }

    public bool IsActive() => isActiveAndEnabled;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = true;
        Refresh(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
        Refresh(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { isPointerInside = true; Refresh(false); }
    public virtual void OnPointerExit(PointerEventData eventData) { isPointerInside = false; Refresh(false); }

    protected override void OnEnable() => Refresh(true);

    protected override void OnDisable()
    {
        isPointerDown = false; isPointerInside = false;
        _shown = (SelectionState)(-1);
        // White over zero seconds takes the tint off at once, so a disabled widget does not keep
        // its pressed or hover colour.
        if (_transition == Transition.ColorTint) targetGraphic?.CrossFadeColor(Color.white, 0f, true, true);
        if (_transition == Transition.SpriteSwap && targetGraphic is Image img) img.overrideSprite = null;
    }

    /// <summary>Shows the current state again (after a canvas group above changed, for instance).</summary>
    public void Refresh(bool instant)
    {
        // Setters may run before the component is attached or while it is disabled; their values
        // are stored, and OnEnable shows them later.
        if (gameObject is null || !isActiveAndEnabled) return;
        var state = currentSelectionState;
        // An instant refresh goes through even when the state is unchanged, which is how new
        // colours, sprites or a new target graphic get applied.
        if (state == _shown && !instant) return;
        _shown = state;
        DoStateTransition(state, instant);
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        var g = targetGraphic;
        if (g is null) return;
        // None and Animation match no case and leave the graphic alone, as does SpriteSwap on a
        // graphic that is not an Image.
        switch (_transition)
        {
            case Transition.ColorTint:
                var c = state switch
                {
                    SelectionState.Highlighted => _colors.highlightedColor,
                    SelectionState.Pressed => _colors.pressedColor,
                    SelectionState.Selected => _colors.selectedColor,
                    SelectionState.Disabled => _colors.disabledColor,
                    _ => _colors.normalColor,
                } * _colors.colorMultiplier;
                g.CrossFadeColor(c, instant ? 0f : _colors.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap when g is Image img:
                img.overrideSprite = state switch
                {
                    SelectionState.Highlighted => _spriteState.highlightedSprite,
                    SelectionState.Pressed => _spriteState.pressedSprite,
                    SelectionState.Selected => _spriteState.selectedSprite,
                    SelectionState.Disabled => _spriteState.disabledSprite,
                    _ => null,
                };
                break;
        }
    }
}
