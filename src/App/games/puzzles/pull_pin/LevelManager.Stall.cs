namespace Vantor.PullThePin;

/// <summary>
/// Keeps a level from jamming for good: a marble wedged at rest over empty space (an arch of marbles across a
/// funnel's neck) is nudged until it drops, and a level that has come to rest and can no longer be won says so
/// and points to the retry button, whatever the reason.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>Speed below which a marble counts as resting.</summary>
    const float RestSpeed = 0.12f;
    /// <summary>How long a marble rests wedged before it is nudged, and how many nudges it gets before it is left as it lies.</summary>
    public float wedgeRestTime = 0.4f;
    public int maxWedgeNudges = 5;
    /// <summary>How long the whole level must lie quiet before it is judged.</summary>
    public float stuckQuietTime = 1f;

    [NonSerialized] float[] _restFor = Array.Empty<float>();
    [NonSerialized] int[] _nudges = Array.Empty<int>();
    [NonSerialized] float _quietFor;
    [NonSerialized] Vector3[] _pinAt = Array.Empty<Vector3>();
    [NonSerialized] readonly Collider2D[] _probeHits = new Collider2D[4];

    /// <summary>True once the level has told the player it can no longer be won (until it restarts).</summary>
    public bool IsStuckShown => _lossShown;

    void ClearStall()
    {
        if (_restFor.Length != marbles.Length) { _restFor = new float[marbles.Length]; _nudges = new int[marbles.Length]; }
        Array.Clear(_restFor);
        Array.Clear(_nudges);
        _quietFor = 0f;
    }

    /// <summary>Nudges wedged marbles; true when the level has come to rest and cannot be won any more.</summary>
    bool WatchForStall()
    {
        if (_restFor.Length != marbles.Length) ClearStall();
        float dt = Time.fixedDeltaTime;
        // a pin on its way out is about to let marbles go: nothing counts as resting meanwhile
        bool moving = false;
        if (_pinAt.Length != pins.Length) _pinAt = new Vector3[pins.Length];
        for (int i = 0; i < pins.Length; i++)
        {
            var at = pins[i].transform.position;
            if (at != _pinAt[i] || pins[i].isDragging) moving = true;
            _pinAt[i] = at;
        }
        if (moving) Array.Clear(_restFor);
        for (int i = 0; i < marbles.Length; i++)
        {
            var m = marbles[i];
            if (m.IsLost || m.rb is not { } rb) continue;
            float speed = rb.velocity.magnitude;
            if (speed > RestSpeed) { moving = true; _restFor[i] = 0f; if (speed > 1.5f) _nudges[i] = 0; continue; }
            _restFor[i] += dt;
            if (m.isInCup || _restFor[i] < wedgeRestTime || _nudges[i] >= maxWedgeNudges || !FreeBelow(m)) continue;
            // held up only by its neighbours over an open neck: a shove lets the arch give way
            _nudges[i]++;
            _restFor[i] = 0f;
            rb.velocity += new Vector2((Random.value < 0.5f ? -1f : 1f) * Random.Range(0.6f, 1.1f), -0.8f);
            moving = true;
        }
        _quietFor = moving ? 0f : _quietFor + dt;
        return _quietFor >= stuckQuietTime && !CanStillBeWon();
    }

    /// <summary>Nothing at all (no marble, wall or pin) in the marble's own room just below it.</summary>
    bool FreeBelow(Marble m)
    {
        float r = PinLevelParser.MarbleRadius;
        var p = m.transform.position;
        int n = Physics2D.OverlapCircleNonAlloc(new Vector2(p.X, p.Y - 2f * r - 0.06f), r * 0.8f, _probeHits);
        for (int i = 0; i < n; i++)
            if (_probeHits[i] is { } c && c && c.gameObject != m.gameObject) return false;
        return true;
    }

    /// <summary>
    /// With every marble at rest: a pin left to pull may still change things, unless the cup already holds a grey
    /// marble that no coloured marble is left to reach.
    /// </summary>
    bool CanStillBeWon()
    {
        bool greyInCup = false, colouredOutside = false;
        foreach (var m in marbles)
        {
            if (m.isInCup && !m.hasColor) greyInCup = true;
            if (!m.isInCup && m.hasColor) colouredOutside = true;
        }
        if (greyInCup && !colouredOutside) return false;
        foreach (var p in pins) if (p && !p.IsPulled) return true;
        return false;
    }
}
