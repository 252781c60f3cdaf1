namespace Vantor.Games.FishTank;

/// <summary>
/// The pool of fish and their arrivals: every so often a fish (sometimes a pair) sets off from a side edge at a
/// random height and speed, and now and then it is the chosen special fish.
/// </summary>
public sealed class FishManager : Component
{
    public Fish[] _fishs = Array.Empty<Fish>();
    /// <summary>The bubbles a tapped fish leaves behind as it darts off.</summary>
    public ParticleSystem? tapBubbles;
    public Sprite[] normalFishSprite = Array.Empty<Sprite>();
    public float _duplicatePercent = 0.3f;
    public float _minSpawnInterval = 0.8f, _maxSpawnInterval = 2f;
    public float _timeDelaySpawnDuplicate = 0.45f;
    public Vector2 _minVelocity = new(1.2f, -0.25f), _maxVelocity = new(2.6f, 0.25f);
    public float _spawnPositionX = 7f;
    public float _minSpawnPositionY = -5f, _maxSpawnPositionY = 6f;
    public float PositionBoundX = 7.5f;
    public float specialFishPercentage = 0.5f;
    public Sprite?[] specialFish = Array.Empty<Sprite?>();
    public Sprite? currentSpecialFish;

    [NonSerialized] readonly Queue<Fish> _fishQueue = new();
    [NonSerialized] bool _started;

    public int FreeFish => _fishQueue.Count;

    protected override void Update()
    {
        if (_started) return;
        _started = true;
        foreach (var f in _fishs) f.Deactivate();
        StartCoroutine(Arrivals());
    }

    IEnumerator Arrivals()
    {
        if (_fishQueue.Count > 0) Spawn();
        if (Random.value < _duplicatePercent)
        {
            yield return new WaitForSeconds(_timeDelaySpawnDuplicate);
            if (_fishQueue.Count > 0) Spawn();
        }
        yield return new WaitForSeconds(Random.Range(_minSpawnInterval, _maxSpawnInterval));
        StartCoroutine(Arrivals());
    }

    public void Recover(Fish fish)
    {
        if (!_fishQueue.Contains(fish)) _fishQueue.Enqueue(fish);
    }

    public FishDirection GetRandomDirection() => Random.Range(0, 2) == 1 ? FishDirection.Right : FishDirection.Left;

    public Vector2 GetFishVelocity(FishDirection direction)
    {
        var v = new Vector2(Random.Range(_minVelocity.X, _maxVelocity.X), Random.Range(_minVelocity.Y, _maxVelocity.Y));
        return direction == FishDirection.Right ? -v : v;
    }

    public Vector3 GetFishPosition(FishDirection direction) =>
        new(direction == FishDirection.Right ? _spawnPositionX : -_spawnPositionX, Random.Range(_minSpawnPositionY, _maxSpawnPositionY), 0f);

    public Quaternion GetFishRotation(FishDirection direction) =>
        direction == FishDirection.Right ? Quaternion.Euler(0f, 180f, 0f) : Quaternion.identity;

    internal void Spawn()
    {
        var fish = _fishQueue.Dequeue();
        var direction = GetRandomDirection();
        var velocity = GetFishVelocity(direction);
        var position = GetFishPosition(direction);
        var rotation = GetFishRotation(direction);
        int b = Random.Range(0, 100);
        var sprite = specialFishPercentage * 100f > b && currentSpecialFish is not null
            ? currentSpecialFish
            : normalFishSprite[Random.Range(0, normalFishSprite.Length)];
        fish.Activate(sprite, velocity, position, rotation);
    }

    public void SetSpecialFish(int index) =>
        currentSpecialFish = index >= 1 && index < specialFish.Length ? specialFish[index] : null;

    public void BubblesAt(Vector3 at)
    {
        if (tapBubbles is null || !tapBubbles) return;
        tapBubbles.transform.position = new Vector3(at.X, at.Y, tapBubbles.transform.position.Z);
        tapBubbles.Emit(14);
    }
}
