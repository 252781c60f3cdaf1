using Engine.UI;
using Platform.Injection;

namespace Vantor;

/// <summary>
/// The hub screen: shelves of game slots filled from the slot-order string (the default one, then the remote one
/// once remote configuration is fetched), the loading panel the game flow fades, and the random-game button.
/// </summary>
public sealed class MainMenu : GlobalReference<MainMenu>
{
    [Inject] public GameFlow? gameFlow;
    public GameSlot[] slots = Array.Empty<GameSlot>();
    public AudioClip? clickSound;
    public Camera? cam;
    public GameOrderConfig? orderConfig;
    public RectTransform? layoutRoot;
    public GameObject? loadingPanel;
    public CanvasGroup? loadingCanvasGroup;
    public float fadeDuration = 0.2f;
    public string orderData = "";
    public CanvasGroup? canvasGroup;
    public List<string> quotes = new();
    public Text? quoteText;

    public Camera? Cam => cam;
    public CanvasGroup? CanvasGroup => canvasGroup;

    // The hub replaces the base's wake step: it registers with the flow, not as the global reference,
    // so the global accessor finds it by searching the scene.
    protected override void Awake()
    {
        if (gameFlow is not null) gameFlow.MainMenuScreen = this;
        slots = GetComponentsInChildren<GameSlot>();
        if (loadingPanel is not null) loadingCanvasGroup = loadingPanel.GetComponent<CanvasGroup>();
        canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void Start()
    {
        SetDefaultSlotOrder();
        StartCoroutine(WaitForRemoteOrder());
        GameFlow.OnBackMainMenu.AddListener(OnGameLeft);
        _listening = true;
    }

    bool _listening;

    protected override void OnDestroy()
    {
        if (_listening) GameFlow.OnBackMainMenu.RemoveListener(OnGameLeft);
        _listening = false;
    }

    // Games write their progress and unlocks to the store without writing the store out; it is written out when
    // the app quits. A game left is the store's own moment to write it out too, once the game has closed (what it
    // writes as it closes comes along), so that a crash later in the run does not take the games played before.
    void OnGameLeft()
    {
        var scene = gameFlow?.CurrentSceneName;
        if (!string.IsNullOrEmpty(scene)) StartCoroutine(WriteOutOnceClosed(scene!));
    }

    static IEnumerator WriteOutOnceClosed(string scene)
    {
        while (SceneManager.GetSceneByName(scene).isLoaded) yield return null;
        PlayerPrefs.Save();
    }

    IEnumerator WaitForRemoteOrder()
    {
        while (true)
        {
            var rc = RemoteConfigManager.Instance;
            if (rc is not null && rc.configFetched) break;
            yield return null;
        }
        SetSlotOrder();
    }

    public void SetDefaultSlotOrder() => ApplyOrder(orderConfig?.DefaultData ?? "", logLength: true);

    public void SetSlotOrder()
    {
        var rc = RemoteConfigManager.Instance;
        orderData = rc?.GetSlotOrder() ?? "";
        if (orderData.Length == 0) return;
        // a value that would leave the hub without a single game is a broken value, not a choice
        if (!SlotOrder.ShowsAnyGame(orderData, slots.Length, IsKnownScene, i => slots[i].gameObject.activeSelf && IsKnownScene(slots[i].sceneName)))
        {
            Debug.LogError($"Remote slot order \"{LogText.Cap(orderData, 200)}\" would show no game; keeping the default order");
            return;
        }
        ApplyOrder(orderData, logLength: false);
    }

    bool IsKnownScene(string sceneName) => sceneName.Length > 0 && orderConfig?.GetDisplayName(sceneName) is not null;

    void ApplyOrder(string order, bool logLength)
    {
        if (logLength) Debug.Log("Data Length: " + SlotOrder.Pieces(order).Length);
        foreach (var step in SlotOrder.Plan(order, slots.Length))
        {
            var slot = slots[step.slot];
            if (step.hide) slot.EnableSlot(false);
            else slot.SetData(step.entry);
        }
        if (layoutRoot is not null) LayoutRebuilder.ForceRebuildLayoutImmediate(layoutRoot);
    }

    public void OnButtonStartGame(string sceneName, int index, bool isNew)
    {
        if (SoundManager.Instance) SoundManager.Instance!.PlayerSound(clickSound);
        if (canvasGroup is not null) canvasGroup.blocksRaycasts = false;
        if (gameFlow is null) return;
        var op = gameFlow.StartGame(sceneName, index, isNew);
        if (op.failed)
        {
            // the game could not be opened: the hub takes taps again
            if (canvasGroup is not null) canvasGroup.blocksRaycasts = true;
            return;
        }
        op.completed += _ => { if (this) SetActive(false); };
    }

    /// <summary>Starts one of the active slots at random (never the last one, as it always was).</summary>
    public void StartRandomGame()
    {
        var active = slots.Where(s => s.gameObject.activeInHierarchy).ToList();
        if (active.Count == 0) return;
        int r = Random.Range(0, Math.Max(1, active.Count - 1));
        slots[r].OnClicked();
    }

    public void OpenURL(string url) => Application.OpenURL(url);

    // each fade takes over from the one before: an older fade that finishes late leaves the panel alone
    int _fadeTurn;

    public IEnumerator FadeInPanel()
    {
        var g = loadingCanvasGroup;
        if (g is null) yield break;
        int turn = ++_fadeTurn;
        DOTween.Complete(g, true);
        g.blocksRaycasts = true;
        g.interactable = true;
        g.alpha = 0f;
        if (loadingPanel is not null) loadingPanel.SetActive(true);
        yield return DOTween.To(() => g.alpha, a => g.alpha = a, 1f, fadeDuration).SetTarget(g).SetUpdate(true).WaitForCompletion();
        if (turn == _fadeTurn) g.alpha = 1f;
    }

    /// <summary>
    /// Fades the loading panel away. From full cover by default; <paramref name="fromCurrent"/> fades from wherever the
    /// fade-in has got to, in the matching share of the time (a game that loaded at once is not held back behind a
    /// whole fade-in and fade-out).
    /// </summary>
    public IEnumerator FadeOutPanel(bool fromCurrent = false)
    {
        var g = loadingCanvasGroup;
        if (g is null) yield break;
        int turn = ++_fadeTurn;
        float duration = fadeDuration;
        if (fromCurrent)
        {
            DOTween.Kill(g);
            duration *= Mathf.Clamp01(g.alpha);
        }
        else
        {
            DOTween.Complete(g, false);
            g.alpha = 1f;
        }
        if (duration > 0f)
            yield return DOTween.To(() => g.alpha, a => g.alpha = a, 0f, duration).SetTarget(g).SetUpdate(true).WaitForCompletion();
        if (turn != _fadeTurn) yield break;
        g.blocksRaycasts = false;
        g.interactable = false;
        g.alpha = 0f;
    }

    public void SetActive(bool isActive)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.alpha = isActive ? 1f : 0f;
            canvasGroup.blocksRaycasts = isActive;
        }
        if (cam) cam!.gameObject.SetActive(isActive);
    }

    public void ToggleLoadingPanel(bool isActive) => StartCoroutine(isActive ? FadeInPanel() : FadeOutPanel());
}
