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
        var map = mapGenerator.currentMap;
        var target = mapGenerator.CoordToPosition(x, y);
        if ((destination - target).LengthSquared() >= 1e-10f)
        {
            x = Math.Clamp(x, 0, map.columns - 1);
            y = Math.Clamp(y, 0, map.rows - 1);
            destination = mapGenerator.CoordToPosition(x, y);
        }
        var pos = transform.position;
        if ((pos - destination).LengthSquared() < 1e-10f)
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
        if (Input.GetKeyDown(KeyCode.UpArrow)) action.Enqueue(GridSlide.Up);
        if (Input.GetKeyDown(KeyCode.DownArrow)) action.Enqueue(GridSlide.Down);
        if (Input.GetKeyDown(KeyCode.LeftArrow)) action.Enqueue(GridSlide.Left);
        if (Input.GetKeyDown(KeyCode.RightArrow)) action.Enqueue(GridSlide.Right);
        if (Input.GetMouseButtonDown(0))
        {
            _pressed = true;
            startTouchOnUI = GridSwipe.PressIsOnScreenControl();
            firstPressPos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        }
        if (!Input.GetMouseButtonUp(0) || !_pressed) return;
        _pressed = false;
        if (startTouchOnUI) { startTouchOnUI = false; return; }
        secondPressPos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        var d = secondPressPos - firstPressPos;
        currentSwipe = d.Length() > 1e-5f ? Vector2.Normalize(d) : Vector2.Zero;
        // a tap is not a swipe: small jitters of the finger should not move the mower
        if (d.Length() < 30f) return;
        foreach (var w in GridSwipe.Read(firstPressPos, secondPressPos)) action.Enqueue(w);
    }
}
