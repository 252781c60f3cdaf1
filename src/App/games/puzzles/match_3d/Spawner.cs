namespace Match3D;

/// <summary>
/// Fills the tray: each level is a heap of pairs dropped at random places of the spawn box, every pair of a kind
/// of its own while kinds last. It also lays out the tutorial, runs the swap boosters and the hint.
/// </summary>
public sealed partial class Spawner : Component
{
    public enum MatchingObjectType { Toys = 0, Fruit = 1 }

    public const string HolderName = "Generated Objects";

    public MatchingObject[] objectPrefabs = Array.Empty<MatchingObject>();
    public MatchingObject[] fruitPrefabs = Array.Empty<MatchingObject>();
    public MatchingObjectType objectType = MatchingObjectType.Toys;
    public int objectCount = 25;
    public int pairCount = 5;
    public int objectIncreasePerLevel = 1;
    public int baseObjectCount = 20;
    public int maxObjectCount = 50;
    public float minX, maxX, minY, maxY, minZ, maxZ;
    public Transform? objectHolder;
    public List<MatchingObject> activeObjects = new();
    public List<int> selectedIndex = new();
    public MatchingManager? matchingManager;
    public float moveSpeed = 200f, throwForce = 1.5f, rotateForce = 1f, expelForce = 50f, height = 1f;
    public Color outlineColor = Color.white;
    public float outlineWidth = 8f;
    public MatchingObject? highlightObject_01, highlightObject_02;
    public float hintTimer;
    public float hintTime = 5f;
    public Action? onCompleteEvent;

    // two pairs popping together both ask for the check; the tray is cleared once
    bool _completeRaised;

    MatchingObject[] CurrentSet => objectType == MatchingObjectType.Fruit ? fruitPrefabs : objectPrefabs;

    public void SetObjectCountByLevel(int level) =>
        objectCount = Math.Clamp(baseObjectCount + level * objectIncreasePerLevel, baseObjectCount, Math.Max(baseObjectCount, maxObjectCount));

    public void SpawnObjects()
    {
        if (objectType == MatchingObjectType.Fruit) SpawnFruits();
        else SpawnToys();
    }

    public void SpawnToys() => SpawnSet(objectPrefabs, resetHint: false);

    public void SpawnFruits() => SpawnSet(fruitPrefabs, resetHint: true);

    void SpawnSet(MatchingObject[] set, bool resetHint)
    {
        Init();
        matchingManager?.ResetState();
        highlightObject_01 = highlightObject_02 = null;
        if (resetHint) hintTimer = 0f;
        for (int i = 0; i < set.Length && i < objectCount; i++)
        {
            int made = 0;
            do
            {
                if (!SpawnPair(set, DrawTemplate(set.Length), GetRandomPos, true)) return;
                made++;
            }
            while (made < Random.Range(1, pairCount + 1));
        }
    }

    /// <summary>Clears the previous set at once and starts an empty one under a fresh holder.</summary>
    void Init()
    {
        var old = transform.Find(HolderName);
        if (old is not null && old) DestroyImmediate(old.gameObject);
        matchingManager?.ResetState();
        selectedIndex.Clear();
        activeObjects = new List<MatchingObject>();
        _completeRaised = false;
        var holder = new GameObject(HolderName).transform;
        holder.SetParent(transform, false);
        objectHolder = holder;
    }

    /// <summary>
    /// A template index for a new pair, never the last template. Kinds are not repeated within a spawn until every
    /// usable kind has been handed out; then a new round of kinds begins, so a big level cannot run out of kinds.
    /// </summary>
    int DrawTemplate(int templateCount)
    {
        int usable = templateCount - 1;
        if (usable <= 0) return -1;
        int taken = 0;
        foreach (var i in selectedIndex) if (i < usable) taken++;
        if (taken >= usable) selectedIndex.Clear();
        int t;
        do t = Random.Range(0, usable);
        while (selectedIndex.Contains(t));
        selectedIndex.Add(t);
        return t;
    }

    /// <summary>Two copies of template t, linked as each other's pair and listed one after the other.</summary>
    bool SpawnPair(MatchingObject[] set, int t, Func<Vector3> place, bool randomTurn, Vector3? secondOffset = null)
    {
        if (t < 0 || t >= set.Length || set[t] is null || objectHolder is null) return false;
        var template = set[t];
        var a = Copy(template, place(), randomTurn);
        var b = Copy(template, secondOffset is { } off ? a.transform.position + off : place(), randomTurn);
        a.pairedObject = b;
        b.pairedObject = a;
        activeObjects.Add(a);
        activeObjects.Add(b);
        return true;
    }

    MatchingObject Copy(MatchingObject template, Vector3 at, bool randomTurn)
    {
        var turn = randomTurn ? Random.rotation : template.transform.rotation;
        var o = Instantiate(template, at, turn, objectHolder);
        o.name = template.name;
        o.startEulerAngle = template.transform.eulerAngles;
        o.SetData(moveSpeed, throwForce, rotateForce, expelForce, height, outlineColor, outlineWidth);
        return o;
    }

    /// <summary>A random place in the spawn box; x and z are cut to whole numbers (towards zero), y is not.</summary>
    public Vector3 GetRandomPos()
    {
        float x = Random.Range(minX, maxX);
        float y = Random.Range(minY, maxY);
        float z = Random.Range(minZ, maxZ);
        return new Vector3(MathF.Truncate(x), y, MathF.Truncate(z));
    }

    /// <summary>After each match: the level is cleared when at most one object is left.</summary>
    public void CheckCompleteLevel()
    {
        if (activeObjects.Count > 1 || _completeRaised) return;
        _completeRaised = true;
        AudioManager.instance?.PlaySFX(Match3DSounds.Complete, 0.8f);
        onCompleteEvent?.Invoke();
    }

    protected override void Update()
    {
        if (hintTimer <= 0f) return;
        hintTimer -= Time.deltaTime;
        if (hintTimer <= 0f) HideHint();
    }
}
