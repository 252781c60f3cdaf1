using Engine.UI;

namespace Vantor.Games.Dice;

/// <summary>
/// Fits the table to the phone's screen: each invisible wall goes where a ray from the camera through the
/// screen's edge meets the table, the bottom one just above the bottom controls.
/// </summary>
public sealed class GameDice_EnvironmentManager : Component
{
    public GameObject? _goWallLeft;
    public GameObject? _goWallRight;
    public GameObject? _goWallTop;
    public GameObject? _goWallBottom;
    public RectTransform? _rtWallBottomPosOnScreen;
    public float _maxDistanceRaycastSetupWall = 20f;
    /// <summary>Screen pixels kept free below the top edge (for the score badges), so no die hides under them.</summary>
    public float _topInsetOnScreen;
    public string _layerMaskWall = "Wall";
    [NonSerialized] Ray _raySetupWall;
    [NonSerialized] RaycastHit _hitInfoSetupWall;

    /// <summary>Raised once the walls stand where they belong (the table's rim is dressed to match).</summary>
    public event Action<GameDice_EnvironmentManager>? OnWallsPlaced;

    protected override void Start()
    {
        SetupWalls();
        OnWallsPlaced?.Invoke(this);
    }

    public void SetupWalls()
    {
        var cam = SceneCamera();
        if (cam is null) return;
        // the table may have been built this very frame: make sure the rays can see it, and lay out the
        // screen so the bottom marker stands where it will be drawn
        Physics.SyncTransforms();
        Canvas.ForceUpdateCanvases();
        float w = Screen.width, h = Screen.height;
        Place(cam, _goWallLeft, new Vector2(0f, h * 0.5f), _goWallLeft is null ? 0f : -_goWallLeft.transform.localScale.X * 0.5f);
        Place(cam, _goWallRight, new Vector2(w, h * 0.5f), _goWallRight is null ? 0f : _goWallRight.transform.localScale.X * 0.5f);
        Place(cam, _goWallTop, new Vector2(w * 0.5f, h - _topInsetOnScreen), 0f);
        if (_rtWallBottomPosOnScreen is not null)
        {
            var p = RectTransformUtility.WorldToScreenPoint(null, _rtWallBottomPosOnScreen.position);
            Place(cam, _goWallBottom, p, 0f);
        }
        Physics.SyncTransforms();
    }

    /// <summary>The main camera of this scene (the screen we left may still be closing this frame).</summary>
    Camera? SceneCamera()
    {
        foreach (var c in FindObjectsOfType<Camera>())
            if (c.CompareTag("MainCamera") && c.gameObject.scene == gameObject.scene) return c;
        return Camera.main;
    }

    void Place(Camera cam, GameObject? wall, Vector2 screenPoint, float offsetX)
    {
        if (wall is null) return;
        _raySetupWall = cam.ScreenPointToRay(new Vector3(screenPoint.X, screenPoint.Y, 0f));
        if (!Physics.Raycast(_raySetupWall, out _hitInfoSetupWall, _maxDistanceRaycastSetupWall, LayerMask.GetMask(_layerMaskWall)))
        {
            Debug.LogWarning($"Wall '{wall.name}': no table under screen point {screenPoint}; it stays where it is.");
            return;
        }
        var pos = wall.transform.position;
        wall.transform.position = new Vector3(_hitInfoSetupWall.point.X + offsetX, pos.Y, _hitInfoSetupWall.point.Z);
    }
}
