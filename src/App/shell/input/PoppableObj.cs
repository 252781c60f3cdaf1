using Engine.UI;

namespace Vantor;

/// <summary>Base of UI items that pop when touched: the detector on the same object calls the most-derived <see cref="Pop"/>.</summary>
public class PoppableObj : Component
{
    /// <summary>Raised by the kinds of item when they pop.</summary>
    public Action? OnPop;
    public TouchDetector2D? touchDetector;
    public Image? img;

    TouchDetector2D? _listening;

    protected override void Awake()
    {
        img = GetComponent<Image>();
        touchDetector = GetComponent<TouchDetector2D>();
    }

    protected override void Start()
    {
        if (touchDetector is null || !touchDetector)
        {
            Debug.LogWarning($"'{gameObject.name}' can pop only with a touch detector on it.");
            return;
        }
        _listening = touchDetector;
        _listening.OnTouch += Pop;
    }

    protected override void OnDestroy()
    {
        if (_listening is not null) _listening.OnTouch -= Pop;
        _listening = null;
    }

    public virtual void Recover(Sprite sprite) { }

    public virtual void Pop() { }
}
