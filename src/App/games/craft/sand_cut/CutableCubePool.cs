namespace Vantor.CubeCut;

/// <summary>
/// A block: a row of slices laid out along z, the front one next for the knife. The knife's start and progress
/// are handed to the front slice (and to the last one too when the front is the second-to-last: that cut splits both).
/// </summary>
public class CutableCubePool : Component
{
    public const string SkinKey = "Sandcut_CurrentSkin";

    [Serializable]
    public sealed class CutableCubeSkin
    {
        public Material[] Materials = Array.Empty<Material>();
    }

    public float _movePerFrame;
    public float _spacingOffset = -0.0001f;
    public CutableCubePiece[] cutableCubePieceTemplates = Array.Empty<CutableCubePiece>();
    public bool _isLoopable;
    public int _pieceCount;
    public CutableCubeSkin[] _allSkins = Array.Empty<CutableCubeSkin>();
    public int _currentPieceIndex;
    public CutableCubePiece[] _pieces = Array.Empty<CutableCubePiece>();
    public Vector3[] startLocalPositions = Array.Empty<Vector3>();
    public bool IsReadyToCut { get; protected set; } = true;
    public int CurrentSkin { get; set; }
    /// <summary>Grains the slices throw out as they break.</summary>
    public ParticleSystem? grains;

    public virtual bool IsAllPiecesInteracted => _pieces.All(p => p.Interacted);
    public bool IsLastCut => _pieces.Length == _currentPieceIndex + 2;

    protected override void Awake()
    {
        CurrentSkin = ReadSkin();
        _currentPieceIndex = 0;
        if (!_isLoopable) _pieceCount = cutableCubePieceTemplates.Length;
        _pieces = new CutableCubePiece[_pieceCount];
        startLocalPositions = new Vector3[_pieceCount];
        float z = 0f;
        for (int i = 0; i < _pieceCount; i++)
        {
            var template = _isLoopable ? cutableCubePieceTemplates[Random.Range(0, cutableCubePieceTemplates.Length)] : cutableCubePieceTemplates[i];
            var piece = Instantiate(template, transform);
            z += piece.Thickness + _spacingOffset;
            piece.transform.localPosition = new Vector3(0f, 0f, z);
            startLocalPositions[i] = piece.transform.localPosition;
            piece.OnFree += OnPieceInteractionCompleted;
            piece.material = GetRandomMaterial();
            piece.name = string.Format("sp{0}", i);
            if (piece is PhysicsCubePiece crumbly) crumbly.grains = grains;
            _pieces[i] = piece;
        }
    }

    int ReadSkin()
    {
        int stored = PlayerPrefs.GetInt(SkinKey, 0);
        if (stored >= 0 && stored < _allSkins.Length) return stored;
        if (_allSkins.Length > 0) Debug.LogError($"[CubeCut] {SkinKey} = {stored} names no material set of this block; using set 0");
        return 0;
    }

    Material? GetRandomMaterial()
    {
        if (_allSkins.Length == 0) return null;
        var set = _allSkins[CurrentSkin].Materials;
        return set.Length == 0 ? null : set[Random.Range(0, set.Length)];
    }

    public virtual void ResetAll()
    {
        _currentPieceIndex = 0;
        var m = GetRandomMaterial();
        for (int i = 0; i < _pieceCount; i++)
        {
            var piece = _pieces[i];
            piece.ResetPiece();
            piece.transform.localPosition = startLocalPositions[i];
            piece.material = m;
            piece.name = string.Format("sp{0}", i);
        }
        IsReadyToCut = true;
    }

    public void StartCut()
    {
        if (!IsReadyToCut || _currentPieceIndex >= _pieces.Length) return;
        IsReadyToCut = false;
        _pieces[_currentPieceIndex].StartCut();
        if (IsLastCut)
        {
            var last = _pieces[_currentPieceIndex + 1];
            last.reverseFallDirection = true;
            last.StartCut();
        }
    }

    public void UpdateCuttingProgress(float progress)
    {
        if (IsReadyToCut || _currentPieceIndex >= _pieces.Length) return;
        bool lastCut = IsLastCut;
        _pieces[_currentPieceIndex].UpdateCuttingProgress(progress);
        if (lastCut) _pieces[_pieces.Length - 1].UpdateCuttingProgress(progress);
    }

    public Vector3 GetCurrentPieceEndPosition() => FrontPosition(0.5f);

    public Vector3 GetCurrentPieceStartPosition() => FrontPosition(-0.5f);

    Vector3 FrontPosition(float half)
    {
        if (_pieces.Length == 0) return transform.position;
        var piece = _pieces[Math.Clamp(_currentPieceIndex, 0, _pieces.Length - 1)];
        return piece.transform.position + new Vector3(0f, 0f, half * piece.Thickness);
    }

    /// <summary>
    /// The fixed row moves on to the next slice. After the final double cut the index wraps to the first slice,
    /// and the block stays not ready until it is laid out again.
    /// </summary>
    public virtual void OnPieceInteractionCompleted(CutableCubePiece piece)
    {
        if (IsReadyToCut) return;
        _currentPieceIndex = (_currentPieceIndex + 1) % _pieces.Length;
        IsReadyToCut = _currentPieceIndex != 0 && _currentPieceIndex <= _pieces.Length - 2;
    }
}
