namespace Vantor.CubeCut;

/// <summary>
/// Chooses the block in play, sends the knife from slice to slice, lays the block out again a moment after its
/// last slice, asks for the continue screen on a press that may start a cut, and plays the press sound.
/// </summary>
public sealed class CubeCutGameManager : Component
{
    public const string ResetName = "ResetGame";

    public ContentData[] _allSkins = Array.Empty<ContentData>();
    public ContentButtonGenerator? _contentButtonGenerator;
    public Knife? _knife;
    public AudioSource? _cutSound;
    public float _moveKnifeTime = 0.3f;
    public float _resetDelay = 1f;
    public bool _moveKnifeOnSwitch;
    public CutableCubePool? cutableCubePool;
    public Vector3 knifeStartPosition;
    /// <summary>Tells whether the finger that went down this frame is over a button (the app's own test by default).</summary>
    public Func<bool> pointerOverUI = TouchManager.IsPointerOverGameObject;
    bool _resetDue;
    float _resetAt;

    protected override void Start()
    {
        if (_contentButtonGenerator is not null)
        {
            _contentButtonGenerator.OnContentSelectEvent.AddListener(OnSkinSelect);
            _contentButtonGenerator.InitButtons(_allSkins);
            var first = _allSkins.FirstOrDefault(s => s.asset is not null);
            if (first is not null) _contentButtonGenerator.SelectContent(first);
        }
        if (_knife is not null)
        {
            knifeStartPosition = _knife.transform.position;
            _knife.OnFree += OnKnifeFree;
            _knife.OnKnifeDoneCutting += OnKnifeDoneCutting;
        }
        MoveKnife();
    }

    protected override void OnDestroy()
    {
        if (_knife is null) return;
        _knife.OnFree -= OnKnifeFree;
        _knife.OnKnifeDoneCutting -= OnKnifeDoneCutting;
        Listen(cutableCubePool, false);
    }

    void Listen(CutableCubePool? pool, bool on)
    {
        if (pool is null || _knife is null) return;
        if (on)
        {
            _knife.OnKnifeStartCutting += pool.StartCut;
            _knife.OnKnifeCuttingProgressUpdate += pool.UpdateCuttingProgress;
        }
        else
        {
            _knife.OnKnifeStartCutting -= pool.StartCut;
            _knife.OnKnifeCuttingProgressUpdate -= pool.UpdateCuttingProgress;
        }
    }

    public void OnSkinSelect(ContentData item)
    {
        var instance = item.InstantiatedGO;
        if (instance is null || !instance) return;
        if (cutableCubePool is not null && cutableCubePool)
        {
            Listen(cutableCubePool, false);
            ContentManager.Instance?.ReturnToPool(cutableCubePool.gameObject);
        }
        instance.transform.SetParent(transform, false);
        cutableCubePool = instance.GetComponent<CutableCubePool>();
        instance.SetActive(true);
        Listen(cutableCubePool, true);
        ResetGame();
    }

    public void ResetGame()
    {
        _resetDue = false;
        if (cutableCubePool is null) return;
        _knife?.ResetKnife(cutableCubePool.GetCurrentPieceEndPosition().Z, _moveKnifeTime);
        cutableCubePool.ResetAll();
    }

    void MoveKnife()
    {
        if (cutableCubePool is null || _knife is null) return;
        _knife.MoveToZ(cutableCubePool.GetCurrentPieceEndPosition().Z, _moveKnifeTime);
    }

    void OnKnifeDoneCutting()
    {
        if (cutableCubePool is null || !cutableCubePool.IsAllPiecesInteracted) return;
        // a named delayed call: a second request while one is due moves nothing forward
        _resetDue = true;
        _resetAt = Time.time + _resetDelay;
    }

    public bool ResetPending => _resetDue;

    void OnKnifeFree()
    {
        if (cutableCubePool is not null && cutableCubePool.IsReadyToCut && !cutableCubePool.IsAllPiecesInteracted) MoveKnife();
    }

    protected override void Update()
    {
        if (_resetDue && Time.time >= _resetAt) ResetGame();
        if (!Input.GetMouseButtonDown(0) || cutableCubePool is null || _knife is null) return;
        if (!cutableCubePool.IsReadyToCut || !_knife.IsReadyToCut || _knife.IsMoving || pointerOverUI()) return;
        var ads = AdsTriggerManager.Instance;
        ads?.TriggerContinueScreen();
        if (ads is null || !ads.waitingForInput) _cutSound?.Play();
    }
}
