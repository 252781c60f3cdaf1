/*
 * Keeps the state of a round: which things are in play and how many are left. The end of the
 * countdown resets the count and makes everything touchable, each found thing lowers the count,
 * and zero raises the win. One press on the background ends the round as a loss.
 */
using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>Owns the things to find and the picture behind them: shows them after the countdown and tells a win from a loss.</summary>
public sealed class LevelControl : Component
{
    public float waitTime = 5f;
    public HiddenObject? background;
    public HiddenObject[] arrHiddenObjects = Array.Empty<HiddenObject>();
    /// <summary>The things in play order; the scene's order holds until <see cref="Shuffle"/> runs.</summary>
    public List<HiddenObject> listShuffleHiddenObjs = new();
    public MainCanvas? mainCanvas;
    public int hiddenObjCount;
    public UIEvent OnWinGame = new();
    public UIEvent OnLooseGame = new();

    protected override void Start()
    {
        // Overrides the screen's own default, so the countdown's length is set here.
        if (mainCanvas is not null) mainCanvas.WaitTime = waitTime;
        hiddenObjCount = listShuffleHiddenObjs.Count;
    }

    public void Shuffle()
    {
        // Rebuilt from the array, which is never reordered here.
        listShuffleHiddenObjs = new List<HiddenObject>(arrHiddenObjects);
        listShuffleHiddenObjs.ShuffleList();
    }

    public void HideAllObjects()
    {
        foreach (var o in listShuffleHiddenObjs) if (o) o.gameObject.SetActive(false);
    }

    public void ShowAllObjects()
    {
        foreach (var o in listShuffleHiddenObjs) if (o) o.gameObject.SetActive(true);
    }

    public void SetAllObjectsTouchable() => SetTouchable(true);

    public void SetAllObjectsUntouchable() => SetTouchable(false);

    void SetTouchable(bool on)
    {
        foreach (var o in listShuffleHiddenObjs) if (o) o.touchable = on;
        if (background) background!.touchable = on;
    }

    public void Handle_OnCountDownDone()
    {
        // Counted afresh each round, since the last one may have ended with some things unfound.
        hiddenObjCount = listShuffleHiddenObjs.Count;
        ShowAllObjects();
        SetAllObjectsTouchable();
    }

    public void Handle_HiddenObjectTouch()
    {
        // The thing has already hidden itself and stopped taking presses, so it is counted once a
        // round.
        hiddenObjCount--;
        if (hiddenObjCount != 0) return;
        if (background) background!.touchable = false;
        OnWinGame.Invoke();
    }

    public void Handle_OnTouchBackground()
    {
        // Unfound things keep their touchable flag but are inactive until the next countdown ends.
        HideAllObjects();
        if (background) background!.touchable = false;
        OnLooseGame.Invoke();
    }
}
