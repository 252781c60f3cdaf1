using Engine.UI;

namespace Vantor;

/// <summary>
/// The fingerprint pad. A held finger starts a bar sweeping up and down; after <see cref="scanTime"/> the board
/// runs its analysis; a finger lifted sooner cancels the scan. A press after a finished analysis first offers
/// the game's interstitial (when one is due) and then scans again.
/// </summary>
public sealed class FingerScanner : Component
{
    public const float SweepSeconds = 0.5f;

    public Image? imgScanBar;
    public Transform? fromScan, toScan;
    public Board? board;
    public Sprite? sprFinger, sprOK;
    public AudioClip? audioScan, audioCancel;
    public float scanTime = 3f;
    public SimpleAudioManager? audioManager;

    [NonSerialized] public Sequence? scanSequence;
    public Vector2 rangeScan;
    [NonSerialized] public Image? image;
    [NonSerialized] public Coroutine? scanCoroutine, analyzeCoroutine;
    public bool isDone;

    // a task that was stopped (the screen closed under it) is as good as none
    static bool Running(Coroutine? task) => task is not null && !task.isDone;
    public bool IsAnalysing => Running(analyzeCoroutine);
    public bool IsSweeping => scanSequence is not null && scanSequence.IsPlaying();

    protected override void Awake() => image = GetComponent<Image>();

    protected override void Start()
    {
        if (fromScan is not null && toScan is not null) rangeScan = new Vector2(fromScan.position.Y, toScan.position.Y);
        if (imgScanBar is not null && imgScanBar)
        {
            var p = imgScanBar.transform.position;
            imgScanBar.transform.position = new Vector3(p.X, rangeScan.X, p.Z);
            imgScanBar.gameObject.SetActive(false);
        }
        board?.Describe();
        if (image is not null) image.sprite = sprFinger;
    }

    /// <summary>The finger went down on the pad.</summary>
    public void Scan()
    {
        if (isDone && AdsTriggerManager.HasInstance) AdsTriggerManager.Instance!.ShowInterstitialAdsWithCondition();
        if (IsAnalysing) return;
        isDone = false;
        if (IsSweeping) return;
        if (imgScanBar is not null && imgScanBar) imgScanBar.gameObject.SetActive(true);
        if (image is not null) image.sprite = sprFinger;
        board?.Scan();
        if (!Running(scanCoroutine)) scanCoroutine = StartCoroutine(Timing());
        if (scanSequence is null) BuildSweep();
        else scanSequence.Restart();
    }

    void BuildSweep()
    {
        if (imgScanBar is null || !imgScanBar) return;
        var bar = imgScanBar.transform;
        scanSequence = DOTween.Sequence().SetAutoKill(false).SetTarget(this);
        scanSequence.Append(bar.DOMoveY(rangeScan.Y, SweepSeconds).SetEase(Ease.InOutSine));
        scanSequence.Join(DOVirtual.Float(0f, 1f, SweepSeconds, _ => { }).OnComplete(() => audioManager?.PlayerAudio(audioScan)));
        scanSequence.Append(bar.DOMoveY(rangeScan.X, SweepSeconds).SetEase(Ease.InOutSine));
        scanSequence.SetLoops(-1);
    }

    IEnumerator Timing()
    {
        yield return new WaitForSeconds(scanTime);
        if (!IsAnalysing) analyzeCoroutine = StartCoroutine(Analyse());
        scanCoroutine = null;
    }

    /// <summary>The finger left the pad: a scan still sweeping is cancelled; an analysis already running goes on.</summary>
    public void StopScan()
    {
        if (!IsSweeping) return;
        audioManager?.PlayerAudio(audioCancel);
        HaltSweep();
    }

    void HaltSweep()
    {
        scanSequence?.Pause();
        if (imgScanBar is not null && imgScanBar) imgScanBar.gameObject.SetActive(false);
        board?.StopScan();
        if (scanCoroutine is not null) StopCoroutine(scanCoroutine);
        scanCoroutine = null;
    }

    IEnumerator Analyse()
    {
        if (IsSweeping) HaltSweep();
        if (imgScanBar is not null && imgScanBar) imgScanBar.gameObject.SetActive(false);
        if (board is not null && board) yield return StartCoroutine(board.ShowingAnalysis());
        if (image is not null) image.sprite = sprOK;
        analyzeCoroutine = null;
        isDone = true;
    }

    protected override void OnDisable()
    {
        if (scanSequence is not null) StopScan();
        if (IsAnalysing)
        {
            StopCoroutine(analyzeCoroutine);
            // the half-typed analysis is dropped; the pad invites a new scan when the screen comes back
            board?.Describe();
        }
        analyzeCoroutine = null;
        // the timing task dies with the screen too; forget it so the next press starts a fresh one
        if (scanCoroutine is not null) StopCoroutine(scanCoroutine);
        scanCoroutine = null;
    }

    protected override void OnDestroy()
    {
        scanSequence?.Kill();
        scanSequence = null;
    }
}
