namespace Vantor.Games.Breakable;

/// <summary>
/// The throw toy: each tap throws an object from the tapped point into the room, at most one every half
/// second. Thrown objects are pooled per kind and reused once their break has put them away. Each impact
/// plays a break sound and shows a small collider there for a tenth of a second, which knocks the shards apart.
/// </summary>
public sealed class ObjectShatterController : Component
{
    public const float ThrowInterval = 0.5f;
    public const float ColliderTime = 0.1f;

    public static ObjectShatterController? Instance { get; private set; }

    public GameObject? prefabCollider;
    public List<GameObject> prefabObjects = new();
    public AudioClip[] breakClips = Array.Empty<AudioClip>();
    public float timer;
    [NonSerialized] public readonly Dictionary<int, List<GameObject>> objectShatterDic = new();
    [NonSerialized] Coroutine? _hide;
    [NonSerialized] Transform? _thrownRoot;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (ToyGates.Waiting || !Input.GetMouseButtonDown(0)) return;
        ToyGates.AskContinueScreen();
        if (timer <= ThrowInterval) return;
        timer = 0f;
        var cam = Camera.main;
        if (cam is null || !Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit)) return;
        if (prefabObjects.Count == 0) return;
        int k = Random.Range(0, prefabObjects.Count);
        var go = GetObjectSpawn(k);
        if (go is null)
        {
            _thrownRoot ??= new GameObject("Thrown").transform;
            go = (GameObject)Instantiate(prefabObjects[k], _thrownRoot);
            if (!objectShatterDic.TryGetValue(k, out var list)) objectShatterDic[k] = list = new List<GameObject>();
            list.Add(go);
        }
        go.SetActive(true);
        // placed once active, so the body moves with the object instead of keeping its last pose
        go.transform.position = hit.point;
        if (go.GetComponent<Rigidbody>() is { } rb && rb) rb.position = hit.point;
        if (go.GetComponent<ObjectShatter>() is { } thrown) thrown.isMove = true;
    }

    /// <summary>A put-away object of kind k, or none when every one of them is still in play.</summary>
    public GameObject? GetObjectSpawn(int key)
    {
        if (!objectShatterDic.TryGetValue(key, out var list)) return null;
        foreach (var go in list)
            if (go && !go.activeSelf) return go;
        return null;
    }

    public void SpawnCollider(Vector3 point)
    {
        if (breakClips.Length > 0 && SoundManager.Instance is { } sm && sm)
            sm.PlayerSound(breakClips[Random.Range(0, breakClips.Length)]);
        GameDice_VibrationManager.VibrateOnce();
        if (prefabCollider is null || !prefabCollider) return;
        if (_hide is not null) StopCoroutine(_hide);
        prefabCollider.transform.position = point;
        prefabCollider.SetActive(true);
        _hide = StartCoroutine(waitHide());
    }

    public IEnumerator waitHide()
    {
        yield return new WaitForSeconds(ColliderTime);
        if (prefabCollider is not null && prefabCollider) prefabCollider.SetActive(false);
        _hide = null;
    }
}
