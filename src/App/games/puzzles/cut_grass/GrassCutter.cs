using Vantor.Games.Grid;

namespace Vantor.Games.CutGrass;

/// <summary>The mower: reads swipes and arrow keys, slides cell by cell and cuts the grass it drives over.</summary>
public sealed partial class GrassCutter : Component
{
    public MapGenerator? mapGenerator;
    public float moveSpeed = 14f;
    public bool canMove = true;
    public int x, y;
    public Vector3 destination;
    public Vector2 firstPressPos, secondPressPos, currentSwipe;
    public bool startTouchOnUI;
    public readonly Queue<string> action = new();
    public string? curAction;
    public TrailRenderer? trail;
    public GameObject[] models = Array.Empty<GameObject>();
    public GameObject? currentModel;
    [NonSerialized] bool _pressed;

    protected override void Awake()
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            var c = transform.GetChild(i).gameObject;
            if (c.activeInHierarchy && c.GetComponent<TrailRenderer>() == null) { currentModel = c; break; }
        }
    }

    public void SetPosition(int cx, int cy)
    {
        x = cx; y = cy;
        if (mapGenerator == null) return;
        transform.position = mapGenerator.CoordToPosition(cx, cy) + new Vector3(0, 0.5f, 0);
        destination = transform.position;
        action.Clear();
        _pressed = false;
        startTouchOnUI = false;
    }

    public void SetModelDirection(Vector3 euler)
    {
        if (currentModel != null) currentModel.transform.localRotation = Quaternion.Euler(euler);
    }

    public void ChangeModel(int index)
    {
        if (index < 0 || index >= models.Length) return;
        if (GetComponent<MowerShelf>() is { } shelf && shelf) shelf.Ensure(index);
        var previous = currentModel;
        for (int i = 0; i < models.Length; i++) models[i].SetActive(i == index);
        currentModel = models[index];
        // a new model keeps facing the way the mower faces
        if (previous != null && previous != currentModel) currentModel.transform.localRotation = previous.transform.localRotation;
    }

    public void AttemptMove(string word)
    {
        if (!canMove || mapGenerator == null) return;
        canMove = false;
        var to = GridSlide.Slide(mapGenerator.currentMap, new Coordinate(x, y), word);
        x = to.x; y = to.y;
    }

    protected override void Update()
    {
        if (mapGenerator == null || mapGenerator.maps.Length == 0 || mapGenerator.maps[0] == null) return;
        if (AdsTriggerManager.Instance != null && AdsTriggerManager.Instance.waitingForInput) return;
        if (OfferPanels.AnyOpen) return;
        if (canMove && action.Count > 0)
        {
            curAction = action.Dequeue();
            AttemptMove(curAction);
            currentModel?.transform.DORotateQuaternion(Quaternion.Euler(0, GridSlide.Yaw(curAction), 0), 0.12f);
        }
        ReadSwipe();
        var pos = transform.position;
        if (GridSlide.Arrived(mapGenerator.currentMap, mapGenerator.tileSize, ref x, ref y, ref destination, pos))
        {
            canMove = true;
            if (trail != null) trail.emitting = false;
        }
        else
        {
            canMove = false;
            if (trail != null) trail.emitting = true;
            transform.position = Vector3.MoveTowards(pos, destination, moveSpeed * Time.fixedDeltaTime);
        }
        CutUnderneath();
    }

    void CutUnderneath()
    {
        var gen = mapGenerator!;
        var map = gen.currentMap;
        if (gen.patches.TryGetValue(GridBoard.CellAt(map, gen.tileSize, transform.position), out var patch) && patch) patch.Cut();
    }

    void ReadSwipe()
    {
        foreach (var (key, word) in GridSwipe.Arrows) if (Input.GetKeyDown(key)) action.Enqueue(word);
        var words = GridSwipe.ReadGuarded(ref _pressed, ref startTouchOnUI, ref firstPressPos, ref secondPressPos, ref currentSwipe);
        if (words != null) foreach (var w in words) action.Enqueue(w);
    }
}
