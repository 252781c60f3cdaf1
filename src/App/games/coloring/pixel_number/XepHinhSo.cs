using Vantor;
using Vantor.Kit;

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
            Instance = null; id = ""; hasModel3D = false; pieceCubeDic.Clear();
            onUnlockPiece = null; onTextureSaved = null; onLoadUIColorItem = null;
        });
    }

    public static XepHinhSo? Instance;
    /// <summary>The picture opened last; kept when the scene closes, so the next visit knows it.</summary>
    public static string id = "";
    public static bool hasModel3D;
    /// <summary>Number to cubes of the voxel model shown (empty while a 2D picture is shown).</summary>
    public static readonly Dictionary<int, List<XepHinhPixel>> pieceCubeDic = new();
    public static event Action<int, string>? onUnlockPiece;
    public static event Action<string>? onTextureSaved;
    public static event Action<List<Color>>? onLoadUIColorItem;

    public string keySaveData = PixelSaveRules.Key2D;
    /// <summary>This is the scene of voxel models (its tutorial flag is the 3D one).</summary>
    public bool scene3D;
    /// <summary>This scene's tutorial is still to be played through.</summary>
    public bool TutorialPending => scene3D ? userDatas.hasTutorial3D : userDatas.hasTutorial2D;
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

    /// <summary>The first-visit tutorial is running: nothing is saved and the cameras and palette are held.</summary>
    public static bool TutorialRunning => TutorialController.isTutorial;

    public string CurrentId => id;
    public bool Loading => _loading is not null;

    public PixelArtTextureData? Entry(string pictureId)
    {
        foreach (var (k, d) in paramDic) if (k == pictureId) return d;
        return null;
    }

    public int IndexOf(string pictureId)
    {
        for (int i = 0; i < paramDic.Count; i++) if (paramDic[i].id == pictureId) return i;
        return -1;
    }

    protected override void Awake()
    {
        Instance = this;
        rootAngle1 = transform.localEulerAngles;
        rootAngle2 = contentModel3D?.localEulerAngles ?? Vector3.Zero;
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
        if (pieceId != "") pixel3DSaveData.Add(pieceId);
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
        if (pixel3DSaveData.Count > 0)
        {
            Save3DData();
            pixel3DSaveData.Clear();
        }
        canSaveTexture = false;
        id = idNew;
        hasModel3D = Entry(idNew)?.template3D is not null;
        PlayerPrefs.SetString(keySaveData + "_Selected", idNew);
        DropModel();
        _loading = StartCoroutine(Show(idNew));
    }

    IEnumerator Show(string idNew)
    {
        yield return new WaitForSeconds(0.1f);
        camera2D?.gameObject.SetActive(false);
        camera3D?.gameObject.SetActive(false);
        var entry = Entry(idNew);
        if (entry?.template3D is not null)
        {
            yield return Show3D(entry);
            _loading = null;
            yield break;
        }
        _loading = null;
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
        if (hasModel3D) { HighlightCubes(number); return; }
        currentXepHinhSo2D?.HightLightPiecesColor(number);
        numberSelected = number;
    }

    public void UnHightLightPiecesColor() => currentXepHinhSo2D?.UnHightLightPiecesColor();

    public void AnimationBlockPieceUsingPlane(bool isMainModel) => currentXepHinhSo2D?.AnimationBlockPieceUsingPlane(isMainModel);

    public void PaintPieces()
    {
        if (hasModel3D) { PaintCubes(); return; }
        if (currentXepHinhSo2D is null) return;
        currentXepHinhSo2D.PaintPieces();
        PlayPop();
        RaiseUnlockPiece(numberSelected, "");
    }

    public void Hint()
    {
        if (hasModel3D) HintCube();
        else currentXepHinhSo2D?.Hint();
    }

    public bool CheckColorAvaible(Color c) => hasModel3D
        ? colors.Any(p => ColorExtensionMethod.CompareTwoColor(p, c, Entry(id)?.colorAlpha ?? 0.05f))
        : currentXepHinhSo2D?.CheckColorAvaible(c) ?? false;

    /// <summary>
    /// Takes the scene's sounds. A first visit's are made on workers once its opening frame is over (none is heard
    /// before a touch); a clip played before its samples are in waits for them.
    /// </summary>
    public void TakeSounds()
    {
        clickSound = PixelNumberSounds.Click();
        winSound = PixelNumberSounds.Win();
        popSound = PixelNumberSounds.Pop();
        bombSound = PixelNumberSounds.Boom();
    }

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
        SaveCurrent();
        pieceCubeDic.Clear();
        hasModel3D = false;
        if (Instance == this) Instance = null;
    }

    void SaveCurrent()
    {
        if (id != "" && textureSaved is not null) SaveTexture(textureSaved, id);
        if (id != "" && pixel3DSaveData.Count > 0) Save3DData();
        canSaveTexture = false;
    }
}
