using Vantor;

namespace Game12;

/// <summary>
/// The wall of cubes and its round: the cubes are made once and stood up again for every round; when every cube
/// is down the continue screen may show, and the wall stands again two seconds after play can go on.
/// </summary>
public sealed class CubeManager : Component
{
    public const float ResetDelay = 2f, VibrateGap = 0.1f;
    public const long VibrateMilliseconds = 100;

    public int _row = 9, _column = 7;
    public float _verticalDistance = 0.1f, _horizontalDistance = 0.1f;
    public float cubeSize = 0.5f, cubeForce = 1.2f;
    public Mesh? cubeMesh;
    public Material? cubeMaterial;
    public AudioClip[] fallClips = Array.Empty<AudioClip>();
    public AudioClip? knifeClip;
    public Knife? _knife;
    public Vector3 knifeStartPos;
    public GameObject? _ground, disableObject;
    public UITryAds? uITryAds;

    [NonSerialized] public List<Cube> _cubeList = new();
    int _currentCubeIndex;
    bool _isFirstTimeGenerate = true;
    public bool hasTriggerReset;
    public float countVibrate;
    public bool canVir = true;
    bool _resetRunning, _behindContinueScreen;

    /// <summary>Raised for each cube the knife knocks loose (the scene uses it for the sparkle of the cut).</summary>
    public event Action<Vector3>? CubeCut;

    public Color CubeColor
    {
        get => cubeMaterial is not null ? cubeMaterial.color : Color.white;
        set { if (cubeMaterial is not null) cubeMaterial.color = value; }
    }

    public bool ResetPending => _resetRunning || _behindContinueScreen;

    protected override void Awake() => _cubeList = new List<Cube>(Math.Max(0, _row) * Math.Max(0, _column));

    protected override void Start()
    {
        if (_knife is not null && _knife) knifeStartPos = _knife.transform.position;
        canVir = true;
    }

    public void GenerateCube()
    {
        _currentCubeIndex = 0;
        for (int i = 0; i < _row; i++)
            for (int j = 0; j < _column; j++)
            {
                Cube cube;
                if (_isFirstTimeGenerate || _currentCubeIndex >= _cubeList.Count)
                {
                    cube = MakeCube();
                    _cubeList.Add(cube);
                    _currentCubeIndex++;
                }
                else cube = _cubeList[_currentCubeIndex++];
                ResetPosition(cube.transform, i, j);
                cube.DisableRigidbody();
                cube.cubeManager = this;
                cube.gameObject.SetActive(true);
            }
        _isFirstTimeGenerate = false;
    }

    Cube MakeCube()
    {
        var go = new GameObject("Cube " + _cubeList.Count);
        go.transform.SetParent(transform, false);
        go.transform.localScale = new Vector3(cubeSize, cubeSize, cubeSize);
        go.AddComponent<MeshFilter>().sharedMesh = cubeMesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = cubeMaterial;
        go.AddComponent<BoxCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.mass = 0.3f;
        var cube = go.AddComponent<Cube>();
        cube._rigidbody = body;
        cube._force = cubeForce;
        cube._fallClips = fallClips;
        cube._knifeClip = knifeClip;
        cube.Ground = _ground;
        cube.disableObject = disableObject;
        cube.Knife = _knife is not null && _knife ? _knife.gameObject : null;
        cube.catchHeight = disableObject is not null ? disableObject.transform.position.Y : float.NegativeInfinity;
        cube.DisableRigidbody();
        return cube;
    }

    /// <summary>Row 0 at the bottom; the pitch is the cube's size plus the gap.</summary>
    public void ResetPosition(Transform t, int i, int j)
    {
        t.rotation = Quaternion.identity;
        var s = t.localScale;
        t.localPosition = new Vector3(j * (s.Y + _horizontalDistance), i * (s.X + _verticalDistance), 0f);
    }

    /// <summary>Cuts every active cube whose height range overlaps the band the blade swept this frame.</summary>
    public void CutBand(float low, float high)
    {
        for (int k = 0; k < _cubeList.Count; k++)
        {
            var cube = _cubeList[k];
            if (!cube.gameObject.activeSelf) continue;
            var p = cube.transform.position;
            float half = cube.transform.lossyScale.Y * 0.5f;
            if (p.Y + half < low || p.Y - half > high) continue;
            if (MathF.Abs(p.Z - transform.position.Z) > 1.5f) continue; // already tumbled well out of the wall
            bool wasStanding = !cube.hasBeenCut;
            cube.Cut();
            if (wasStanding && cube.hasBeenCut) CubeCut?.Invoke(p);
        }
    }

    public void PlayVir()
    {
        if (!canVir) return;
        canVir = false;
        countVibrate = VibrateGap;
        Vibration.Vibrate(VibrateMilliseconds);
    }

    protected override void Update()
    {
        if (countVibrate > 0f)
        {
            countVibrate -= Time.deltaTime;
            if (countVibrate <= 0f) canVir = true;
        }
        if (_behindContinueScreen && !ContinueScreenUp)
        {
            // play goes on after the continue screen: stand the wall up again the same way as without it
            _behindContinueScreen = false;
            StartCoroutine(ResetSequence());
        }
        if (hasTriggerReset) return;
        for (int k = 0; k < _cubeList.Count; k++)
            if (!_cubeList[k].hasBeenCut) return;
        hasTriggerReset = true;
        var ads = AdsTriggerManager.HasInstance ? AdsTriggerManager.Instance : null;
        ads?.TriggerContinueScreen(() => { if (_knife is not null && _knife) _knife.interactable = false; });
        if (ContinueScreenUp) _behindContinueScreen = true;
        else StartCoroutine(ResetSequence());
    }

    static bool ContinueScreenUp => AdsTriggerManager.HasInstance && AdsTriggerManager.Instance is { } a && a && a.waitingForInput;

    IEnumerator ResetSequence()
    {
        _resetRunning = true;
        yield return new WaitForSeconds(ResetDelay);
        _resetRunning = false;
        if (uITryAds is not null && uITryAds) uITryAds.TriggerWithConditions();
        Reset();
    }

    public void Reset()
    {
        GenerateCube();
        if (_knife is not null && _knife)
        {
            _knife.interactable = true;
            _knife.transform.position = knifeStartPos;
        }
        hasTriggerReset = false;
    }
}
