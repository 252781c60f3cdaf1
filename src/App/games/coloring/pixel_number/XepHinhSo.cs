using Vantor;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// The heart of the colour-by-number scene: the picture table, the picture being played, the selected
/// number, the boosters' work on the picture, the sounds, and the saved state.
/// </summary>
public sealed partial class XepHinhSo : Component
{
    public const string HighlightHex = "#FF4A4A";

    static XepHinhSo()
    {
        // an engine reset is a new run of the app
        FrameHooks.Reset.Add(() =>
        {
            Instance = null; id = ""; hasModel3D = false;
            onUnlockPiece = null; onTextureSaved = null; onLoadUIColorItem = null;
        });
    }

    public static XepHinhSo? Instance;
    /// <summary>The picture opened last; kept when the scene closes, so the next visit knows it.</summary>
    public static string id = "";
    public static bool hasModel3D;
    public static event Action<int, string>? onUnlockPiece;
    public static event Action<string>? onTextureSaved;
    public static event Action<List<Color>>? onLoadUIColorItem;

    public string keySaveData = PixelSaveRules.Key2D;
    public readonly List<(string id, PixelArtTextureData data)> paramDic = new();
    public string saveTexturePath = "";
    public Texture2D? textureModel, textureModelGray, textureSaved;
    public Camera? camera2D;
    public int col = 30, row = 30;
    public Vector2 textureSize = new(512, 512);
    public string colorDefaultStr = HighlightHex;
    public int numberSelected;
    public Camera? mainCamera;
    PixelNumberGame userDatas = new();
    public PixelNumberGame UserData => userDatas;
    public int blocks;
    public bool[] isUnlocked = Array.Empty<bool>();
    public AudioClip? clickSound, winSound, popSound, bombSound;
    public bool canSaveTexture;
    public XepHinhSo2D? currentXepHinhSo2D;
    public bool hasReloadTexture2D;

    Coroutine? _loading;

    /// <summary>The guided first picture is not part of this scene yet: it always counts as done.</summary>
    public static bool TutorialRunning => false;

    public string CurrentId => id;
    public bool Loading => _loading is not null;

    public PixelArtTextureData? Entry(string pictureId)
    {
        foreach (var (k, d) in paramDic) if (k == pictureId) return d;
        return null;
    }

    public int IndexOf(string pictureId) => paramDic.FindIndex(e => e.id == pictureId);

    protected override void Awake()
    {
        Instance = this;
        saveTexturePath = Application.persistentDataPath + "/PixelNumber/SaveImages/";
        onUnlockPiece += OnUnlockPiece3D;
    }

    protected override void Start()
    {
        ReadSavedState();
        UIMainMenu.Instance?.InitData(userDatas);
    }

    public static void RaiseLoadUIColorItem(List<Color> colours) => onLoadUIColorItem?.Invoke(colours);
    public static void RaiseUnlockPiece(int number, string pieceId) => onUnlockPiece?.Invoke(number, pieceId);
    static void RaiseTextureSaved(string pictureId) => onTextureSaved?.Invoke(pictureId);

    void OnUnlockPiece3D(int number, string pieceId)
    {
        if (HintButton.Instance is { } hint) hint.ResetHintFocus();
    }

    /// <summary>
    /// Opens a picture. The current one is saved and put away at once; the new one shows after a short wait.
    /// A load asked for during that wait replaces the one still waiting, so only one picture is ever shown.
    /// </summary>
    public void LoadData(string idNew)
    {
        if (_loading is not null) { StopCoroutine(_loading); _loading = null; }
        TimeCounter.Instace?.StartCountTime(SceneManager.GetActiveScene().name, idNew);
        if (HintButton.Instance is { } hint) hint.ResetHintFocus();
        if (id != "" && textureSaved is not null)
        {
            SaveTexture(textureSaved, id);
            textureSaved = null;
            Entry(id)?.object2D?.SetActive(false);
        }
        canSaveTexture = false;
        id = idNew;
        hasModel3D = false;
        PlayerPrefs.SetString(keySaveData + "_Selected", idNew);
        _loading = StartCoroutine(Show(idNew));
    }

    IEnumerator Show(string idNew)
    {
        yield return new WaitForSeconds(0.1f);
        _loading = null;
        var entry = Entry(idNew);
        if (entry?.spriteModel is null || entry.spriteModelGray is null || entry.object2D is null)
        {
            Debug.LogError($"[XepHinhSo] picture \"{idNew}\" is not in the table");
            yield break;
        }
        mainCamera = camera2D;
        textureModel = entry.spriteModel.texture;
        textureSaved = GetTexture(idNew);
        textureModelGray = entry.spriteModelGray.texture;
        col = textureModel.width; row = textureModel.height;
        textureSize = new Vector2(col, row);
        blocks = (Math.Max(col, row) + 9) / 10;
        currentXepHinhSo2D = entry.object2D.GetComponent<XepHinhSo2D>();
        entry.object2D.SetActive(true);
        camera2D?.gameObject.SetActive(true);
    }

    public void HightLightPiecesColor(int number)
    {
        currentXepHinhSo2D?.HightLightPiecesColor(number);
        numberSelected = number;
    }

    public void UnHightLightPiecesColor() => currentXepHinhSo2D?.UnHightLightPiecesColor();

    public void AnimationBlockPieceUsingPlane(bool isMainModel) => currentXepHinhSo2D?.AnimationBlockPieceUsingPlane(isMainModel);

    public void PaintPieces()
    {
        if (currentXepHinhSo2D is null) return;
        currentXepHinhSo2D.PaintPieces();
        PlayPop();
        RaiseUnlockPiece(numberSelected, "");
    }

    public void Hint() => currentXepHinhSo2D?.Hint();

    public bool CheckColorAvaible(Color c) => currentXepHinhSo2D?.CheckColorAvaible(c) ?? false;

    public void PlayClickSound() => SoundManager.Instance?.PlayerSound(clickSound);
    public void PlayWinSound() => SoundManager.Instance?.PlayerSound(winSound);
    public void PlayBombSound() => SoundManager.Instance?.PlayerSound(bombSound);

    float _lastPop = -1f;

    /// <summary>A soft pop for paint landing; a drag painting many pixels pops at most every 60 ms.</summary>
    public void PlayPop()
    {
        if (Time.unscaledTime - _lastPop < 0.06f && _lastPop >= 0f) return;
        _lastPop = Time.unscaledTime;
        SoundManager.Instance?.PlayerSound(popSound);
    }

    protected override void OnApplicationQuit() => SaveCurrent();

    protected override void OnDestroy()
    {
        onUnlockPiece -= OnUnlockPiece3D;
        hasModel3D = false;
        SaveCurrent();
        if (Instance == this) Instance = null;
    }

    void SaveCurrent()
    {
        if (id != "" && textureSaved is not null) SaveTexture(textureSaved, id);
        canSaveTexture = false;
    }
}
