/*
 * Switches the screen between its cover, the countdown and the end message, using two coroutines
 * that run on real time. A click on Start hides the cover and counts down, then OnCountDownDone
 * hands over to the listeners. A win or loss handler shows its message for a few seconds, after
 * which ResetUI brings the cover back for another round.
 */
using System.Globalization;
using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>The mode's screen: the cover with its start button, the countdown and the end message.</summary>
public sealed class MainCanvas : Component
{
    public const string WinText = "Win game", LoseText = "Loser!";
    public const float EndMessageSeconds = 5f;

    public Text? txtGameEnd, txtTime;
    /// <summary>What is shown and hidden with each text (its card); the text itself when unset.</summary>
    public GameObject? gameEndHolder, timeHolder;
    public Image? imgBG;
    public GameObject? btnStart;
    public float WaitTime = 5f;
    public UIEvent OnStartClicked = new();
    public UIEvent OnCountDownDone = new();
    /// <summary>Raised each time the countdown shows a new number.</summary>
    public UIEvent OnCountDownTick = new();

    [NonSerialized] Coroutine? _countdown, _ending;

    GameObject? EndObject => gameEndHolder ?? txtGameEnd?.gameObject;
    GameObject? TimeObject => timeHolder ?? txtTime?.gameObject;

    public void OnBtnStartClicked()
    {
        if (imgBG) imgBG!.gameObject.SetActive(false);
        if (btnStart) btnStart!.SetActive(false);
        TimeObject?.SetActive(true);
        // Stops a countdown still running, so two cannot both raise OnCountDownDone.
        if (_countdown is not null) StopCoroutine(_countdown);
        _countdown = StartCoroutine(CountDown());
        OnStartClicked.Invoke();
    }

    IEnumerator CountDown()
    {
        float c = WaitTime;
        ShowTime(c);
        // With a WaitTime of 5 the ticks show 4, 3, 2, 1 and 0, each held for one second, so the
        // loop ends after five seconds.
        while (c > 0f)
        {
            c -= 1f;
            ShowTime(c);
            OnCountDownTick.Invoke();
            yield return new WaitForSecondsRealtime(1f);
        }
        _countdown = null;
        TimeObject?.SetActive(false);
        OnCountDownDone.Invoke();
    }

    void ShowTime(float c)
    {
        // The clamp matters for fractional times: 2.5 steps to 1.5, 0.5 and then -0.5, which is
        // shown as 0.
        if (txtTime) txtTime!.text = Math.Max(0f, c).ToString(CultureInfo.InvariantCulture);
    }

    public void Handle_OnWinGame() => End(WinText);

    public void Handle_OnLooseGame() => End(LoseText);

    void End(string message)
    {
        if (txtGameEnd) txtGameEnd!.text = message;
        EndObject?.SetActive(true);
        // A second message restarts the delay instead of being cut short by the first one's timer.
        if (_ending is not null) StopCoroutine(_ending);
        _ending = StartCoroutine(EndLater());
    }

    IEnumerator EndLater()
    {
        yield return new WaitForSecondsRealtime(EndMessageSeconds);
        _ending = null;
        EndObject?.SetActive(false);
        ResetUI();
    }

    public void ResetUI()
    {
        if (imgBG) imgBG!.gameObject.SetActive(true);
        if (btnStart) btnStart!.SetActive(true);
        TimeObject?.SetActive(false);
    }
}
