/*
 * Runs the water sort screen: it shows the captions, the undo allowance and the win panel, and
 * passes button presses on to WaterControl. WaterSortScene builds the widgets, fills the fields
 * and wires the buttons. The number of undos used lives in PlayerPrefs, so it carries over between
 * levels and sessions; Start reads it and OnBtnUndoClick raises it. Undo and retry are ignored
 * while a pour is running or once the level is won.
 */
using Engine.Tweening;
using Engine.UI;

namespace Vantor.Games.WaterSort;

/// <summary>The game's screen: level caption, tutorial caption, undo (free presses, then adverts), retry and the win panel.</summary>
public sealed class WaterSort_UIManager : Component
{
    public const string STR_LEVEL = "LEVEL ";
    public const string UndoCountKey = "water_sort_undo";
    public const int FreeUndos = 3;

    public GameObject? GOWinPanel;
    public Text? TxtLevel;
    public Text? TxtStoryTeller;
    public GameObject? undoAdIcon;
    public Text? freeTryRemain;
    public EventSystem? _myEventSystem;
    public WaterControl? waterControl;
    /// <summary>The card of the win panel, which pops in over the dimmed board.</summary>
    public Transform? _winCard;

    /// <summary>Shows a rewarded advert: completion action, failure action. Null asks the app's advert manager.</summary>
    public Action<Action, Action?>? rewardedAds;

    protected override void Start()
    {
        if (FindObjectsOfType<EventSystem>().Length > 1 && _myEventSystem is not null && _myEventSystem) Destroy(_myEventSystem.gameObject);
        int u = PlayerPrefs.GetInt(UndoCountKey, 0);
        if (freeTryRemain is not null)
        {
            freeTryRemain.text = Math.Max(0, FreeUndos - u).ToString();
            // The label's parent is the round badge, so this hides the disc along with its number.
            freeTryRemain.transform.parent?.gameObject.SetActive(u < FreeUndos);
        }
        // The exact opposite of the badge's test: 2 used shows the badge with 1 left, 3 used shows
        // the advert mark.
        undoAdIcon?.SetActive(u > FreeUndos - 1);
    }

    /// <summary>
    /// The second test also catches a control whose object has been destroyed, and then the shared
    /// instance is used.
    /// </summary>
    WaterControl? Control => waterControl is not null && waterControl ? waterControl : WaterControl.Instance;

    public void OnBtnUndoClick()
    {
        var c = Control;
        if (c is null || c.PouringCount != 0 || c.HasWon || !c.CanUndo()) return;
        int u = PlayerPrefs.GetInt(UndoCountKey, 0);
        if (freeTryRemain is not null) freeTryRemain.text = Math.Max(0, FreeUndos - 1 - u).ToString();
        PlayerPrefs.SetInt(UndoCountKey, u + 1);
        PlayerPrefs.Save();
        // On the third press u is 2: the badge gives way to the advert mark, but 3 > 3 fails
        // below, so that undo is still free. The fourth press is the first to ask for an advert.
        if (u + 1 > FreeUndos - 1)
        {
            freeTryRemain?.transform.parent?.gameObject.SetActive(false);
            if (undoAdIcon is not null && !undoAdIcon.activeSelf) undoAdIcon.SetActive(true);
        }
        if (u + 1 > FreeUndos)
        {
            // The undo is handed over as the completion action rather than run here.
            if (rewardedAds is not null) rewardedAds(c.Undo, null);
            else AdsTriggerManager.Instance?.ShowRewardedAds(c.Undo, null, isHideContinueButton: true);
        }
        else c.Undo();
        SoundManager.Instance?.PlayerSound(Synth.Click());
    }

    public void OnBtnRetryClick()
    {
        var c = Control;
        if (c is null || c.PouringCount != 0 || c.HasWon) return;
        SoundManager.Instance?.PlayerSound(Synth.Click());
        c.RestartLevel();
    }

    public void OnBtnNextClick()
    {
        GOWinPanel?.SetActive(false);
        SoundManager.Instance?.PlayerSound(Synth.Click());
        Control?.NextLevel();
    }

    public void SetLevel(int levelIndex)
    {
        // Level indexes start at 0, so index 0 reads LEVEL 1.
        if (TxtLevel is not null) TxtLevel.text = STR_LEVEL + (levelIndex + 1);
        GOWinPanel?.SetActive(false);
    }

    public void SetStoryTeller(string text)
    {
        if (TxtStoryTeller is not null) TxtStoryTeller.text = text;
    }

    public void ShowWinPanel(float delay)
    {
        if (GOWinPanel is null) return;
        var panel = GOWinPanel;
        // The delay follows the game's time scale, and the target ties the call to this component.
        DOVirtual.DelayedCall(delay, () =>
        {
            // The panel may have been destroyed during the delay.
            if (!panel) return;
            panel.SetActive(true);
            var card = _winCard ?? panel.transform;
            card.localScale = new Vector3(0.6f);
            card.DOScale(1f, 0.35f).SetEase(Ease.OutBack);
        }, ignoreTimeScale: false).SetTarget(this);
    }
}
