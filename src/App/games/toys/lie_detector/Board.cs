/*
 * Switches the texts, lamps and pulse trace of the result board between idle, scanning, cancelled
 * and verdict. FingerScanner drives it: Describe, Scan and StopScan each set a state at once,
 * while ShowingAnalysis is a coroutine that the scanner waits on until the verdict is up. The
 * verdict comes from LieDetectorScreen.CurResult, read only after the last line has been shown.
 */
using Engine.UI;

namespace Vantor;

/// <summary>
/// The result board: a pulse trace while the finger is read, the analysis typed line after line, and the lamp
/// of the answer chosen beforehand (or by a coin toss when nobody chose).
/// </summary>
public sealed class Board : Component
{
    public const float LineSeconds = 0.5f;

    public Text? txtDescription, txtCancel, txtTruth, txtLie;
    public GameObject? analysis;
    public GameObject? animatorHeartBeat;
    public Image? imgTruth, imgLie;
    public Sprite? sprTruth, sprLie, sprOff;
    public AudioClip? audioLie, audioTruth, audioDetect;
    public SimpleAudioManager? audioManager;
    public Text[] txtAnalysis = Array.Empty<Text>();

    /// <summary>What the last analysis showed (for the screen and tests); null before any.</summary>
    public LieDetectorScreen.DetectorResult? LastShown { get; private set; }

    protected override void Awake()
    {
        // Passing true includes inactive texts, so lines that start hidden are found too. Their
        // order in the hierarchy is the order they are shown in.
        if (analysis is not null && analysis) txtAnalysis = analysis.GetComponentsInChildren<Text>(true);
    }

    protected override void OnEnable()
    {
        Show(analysis, true);
        // An analysis cut short by closing the screen can leave a line visible, so all are hidden
        // again on each return.
        foreach (var line in txtAnalysis) Show(line, false);
    }

    /// <summary>The idle board: only the invitation to scan.</summary>
    public void Describe()
    {
        Show(txtDescription, true);
        Show(txtCancel, false);
        Show(animatorHeartBeat, false);
        ClearResult();
    }

    public void Scan()
    {
        Show(animatorHeartBeat, true);
        Show(txtDescription, false);
        Show(txtCancel, false);
        ClearResult();
    }

    public void StopScan()
    {
        Show(txtCancel, true);
        Show(txtDescription, false);
        Show(animatorHeartBeat, false);
    }

    void ClearResult()
    {
        Show(txtTruth, false);
        Show(txtLie, false);
        if (imgTruth is not null && imgTruth) imgTruth.sprite = sprOff;
        if (imgLie is not null && imgLie) imgLie.sprite = sprOff;
    }

    /// <summary>
    /// Shows one line at a time for LineSeconds each, then the verdict. Four lines take 4 × 0.5 = 2
    /// seconds and play the detect sound three times, since the first line appears silently. With
    /// no lines it ends at once without a verdict.
    /// </summary>
    public IEnumerator ShowingAnalysis()
    {
        if (txtAnalysis.Length == 0) yield break;
        // The scanner halts its sweep through StopScan before starting this, which turns the
        // cancel text on; it is hidden here before the first wait.
        Show(txtCancel, false);
        Show(txtAnalysis[0], true);
        yield return new WaitForSeconds(LineSeconds);
        for (int i = 1; i < txtAnalysis.Length; i++)
        {
            Play(audioDetect);
            Show(txtAnalysis[i - 1], false);
            Show(txtAnalysis[i], true);
            yield return new WaitForSeconds(LineSeconds);
        }
        Show(txtAnalysis[^1], false);
        Show(animatorHeartBeat, false);
        var result = LieDetectorScreen.CurResult;
        // The upper bound of the integer Range is exclusive, so this draws 0 or 1 with equal
        // chance. Only the local copy changes, so CurResult stays Unknown and the next analysis
        // tosses again.
        if (result == LieDetectorScreen.DetectorResult.Unknown)
            result = Random.Range(0, 2) == 1 ? LieDetectorScreen.DetectorResult.Lie : LieDetectorScreen.DetectorResult.Truth;
        if (result == LieDetectorScreen.DetectorResult.Lie) ShowLie(); else ShowTruth();
    }

    void ShowLie()
    {
        LastShown = LieDetectorScreen.DetectorResult.Lie;
        Show(txtLie, true);
        if (imgLie is not null && imgLie) imgLie.sprite = sprLie;
        Pulse(txtLie);
        Play(audioLie);
    }

    void ShowTruth()
    {
        LastShown = LieDetectorScreen.DetectorResult.Truth;
        Show(txtTruth, true);
        if (imgTruth is not null && imgTruth) imgTruth.sprite = sprTruth;
        Pulse(txtTruth);
        Play(audioTruth);
    }

    static void Pulse(Component? c)
    {
        if (c is null || !c) return;
        // Completes any pulse still running before the scale is reset, so two tweens never pull on
        // the same text.
        c.transform.DOKill(true);
        c.transform.localScale = Vector3.one * 0.6f;
        c.transform.DOScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    void Play(AudioClip? clip)
    {
        if (audioManager is not null && audioManager) audioManager.PlayerAudio(clip);
    }

    /// <summary>
    /// The second test catches an engine object that has been destroyed while its reference is
    /// still not null.
    /// </summary>
    static void Show(Component? c, bool on) { if (c is not null && c) c.gameObject.SetActive(on); }
    static void Show(GameObject? go, bool on) { if (go is not null && go) go.SetActive(on); }

    protected override void OnDestroy()
    {
        // Ends a pulse still in flight, so it does not go on scaling a text after the board is
        // gone.
        if (txtTruth is not null) txtTruth.transform.DOKill();
        if (txtLie is not null) txtLie.transform.DOKill();
    }
}
