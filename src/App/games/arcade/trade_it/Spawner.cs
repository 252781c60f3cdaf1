namespace Game21;

/// <summary>
/// Carries a picked item in the side's placing hand, shows and freezes it in the palm at the spawn event, lets it
/// fall onto the side's half at the drop event and sums the volume of what has landed.
/// </summary>
public sealed class Spawner : Component
{
    public Hand? _hand;
    public GameObject? _spawningItem;
    Action? _onAddFinished;
    public readonly List<GameObject> _itemObjects = new(10);
    public bool Spawning { get; private set; }
    public float TotalVolume { get; private set; }
    /// <summary>Sideways offsets of successive placements, so a pile spreads over the half.</summary>
    public float[] _laneOffsets = { 0f, -1.1f, 1.1f, -0.55f, 0.55f };
    int _lane;
    Vector3 _handHome;
    bool _handShifted;

    protected override void Start()
    {
        if (_hand is null) return;
        _hand.SpawnItemEvent += SpawnItem;
        _hand.DropItemEvent += DropItem;
        _hand.OnFree += OnAddFinished;
    }

    protected override void OnDestroy()
    {
        if (_hand is null) return;
        _hand.SpawnItemEvent -= SpawnItem;
        _hand.DropItemEvent -= DropItem;
        _hand.OnFree -= OnAddFinished;
    }

    public void AddItemToBoard(GameObject item, Action? onAddFinished)
    {
        _onAddFinished = onAddFinished;
        _spawningItem = item;
        if (_hand is not null && _laneOffsets.Length > 0 && !_handShifted)
        {
            _handHome = _hand.transform.localPosition;
            _handShifted = true;
            _hand.transform.localPosition = _handHome + new Vector3(_laneOffsets[_lane++ % _laneOffsets.Length], 0f, 0f);
        }
        item.transform.SetParent(_hand?.HandTransform, false);
        item.transform.localPosition = Vector3.Zero;
        item.SetActive(false);
        _itemObjects.Add(item);
        _hand?.AddObjectToBoard(item);
        Spawning = true;
    }

    protected override void LateUpdate()
    {
        if (_spawningItem is null || _hand is null) return;
        _spawningItem.transform.position = _hand.HandTransform.position;
    }

    void SpawnItem()
    {
        var item = _spawningItem;
        if (item is null) return;
        item.SetActive(true);
        var body = item.GetComponentInChildren<Rigidbody>(true);
        if (body is null) return;
        body.transform.localPosition = Vector3.Zero;
        body.transform.localRotation = Quaternion.identity;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        // a pooled item comes back with the push it was given before; a second one would push it twice
        if (body.GetComponent<SelfPushItem>() is null) body.gameObject.AddComponent<SelfPushItem>();
        body.isKinematic = true;
        body.useGravity = false;
    }

    void DropItem()
    {
        var item = _spawningItem;
        if (item is null) return;
        item.transform.SetParent(transform, true);
        var body = item.GetComponentInChildren<Rigidbody>(true);
        if (body is not null)
        {
            body.isKinematic = false;
            body.useGravity = true;
        }
        if (item.GetComponent<DealItemController>() is { } controller) TotalVolume += controller.Volume;
        _spawningItem = null;
    }

    void OnAddFinished()
    {
        Spawning = false;
        // the choices tap fixed buttons, so the hand goes back to its own place after a placement
        if (_handShifted && _hand is not null) _hand.transform.localPosition = _handHome;
        _handShifted = false;
        var done = _onAddFinished;
        _onAddFinished = null;
        done?.Invoke();
    }

    public void DestroyAllItems()
    {
        var pools = ContentManager.HasInstance ? ContentManager.Instance : null;
        foreach (var go in _itemObjects)
        {
            if (!go) continue;
            if (pools is not null) pools.ReturnToPool(go);
            else go.SetActive(false);
        }
        _itemObjects.Clear();
        TotalVolume = 0f;
    }
}
