namespace Vantor.Games.HammerNails;

/// <summary>
/// Puts the nails up at random places apart from each other, drives in every nail a blow reaches, and once all
/// are in asks for the continue screen and sets a new round up (at once, or when the continue button is pressed).
/// </summary>
public sealed class NailManager : Component
{
    public Hammer? _hammer;
    public float _hammerRadius = 0.9f;
    public Nail[] _nails = Array.Empty<Nail>();
    public float _distanceBetweenNails = 1.9f;
    public Transform? _minSpawnTransform, _maxSpawnTransform;
    public int _nailRemaining;

    /// <summary>Height the nails stand at after a reset.</summary>
    public const float StandingHeight = 2f;
    /// <summary>Tries for a place clear of the other nails before the farthest one found is taken.</summary>
    public const int PlacementTries = 400;

    [NonSerialized] RoundLoop? _round;
    [NonSerialized] bool _started;

    public int NailRemaining => _nailRemaining;

    protected override void Update()
    {
        if (_started) return;
        _started = true;
        if (_hammer is not null) _hammer.OnHammerDown += HammerDownHandler;
        foreach (var n in _nails) n.OnNailedFirstTime += NailedFirstTimeHandler;
        // the round ends on the continue screen when it comes up, else the new nails stand up on the next frame
        _round = new RoundLoop(RoundOrder.TriggerFirst, 0f, ResetNails);
        ResetNails();
    }

    public void ResetNails()
    {
        for (int k = 0; k < _nails.Length; k++)
        {
            _nails[k].Reset();
            _nails[k].transform.position = NewPosition(k);
        }
        _nailRemaining = _nails.Length;
    }

    Vector3 NewPosition(int k)
    {
        var min = _minSpawnTransform?.position ?? new Vector3(-3f, 0f, -3f);
        var max = _maxSpawnTransform?.position ?? new Vector3(3f, 0f, 3f);
        float need = _distanceBetweenNails * _distanceBetweenNails;
        Vector3 best = default;
        float bestGap = -1f;
        for (int attempt = 0; attempt < PlacementTries; attempt++)
        {
            var p = new Vector3(Random.Range(min.X, max.X), StandingHeight, Random.Range(min.Z, max.Z));
            float gap = float.MaxValue;
            for (int j = 0; j < k; j++) gap = MathF.Min(gap, (_nails[j].transform.position - p).sqrMagnitude);
            if (gap >= need) return p;
            if (gap > bestGap) { bestGap = gap; best = p; }
        }
        Debug.LogWarning($"NailManager: no room for nail {k} {_distanceBetweenNails} apart from the others; it goes where it is farthest from them.");
        return best;
    }

    void HammerDownHandler()
    {
        if (_hammer is null) return;
        var h = _hammer.transform.position;
        float reach = _hammerRadius * _hammerRadius;
        foreach (var n in _nails)
        {
            var p = n.transform.position;
            float dx = p.X - h.X, dz = p.Z - h.Z;
            if (dx * dx + dz * dz < reach) n.HammerNail();
        }
    }

    void NailedFirstTimeHandler()
    {
        _nailRemaining--;
        if (_nailRemaining == 0) _round?.RoundOver();
    }

    protected override void OnDestroy()
    {
        if (_hammer is not null) _hammer.OnHammerDown -= HammerDownHandler;
        foreach (var n in _nails)
            if (n is not null) n.OnNailedFirstTime -= NailedFirstTimeHandler;
        _round?.Dispose();
    }
}
