namespace Vantor;

/// <summary>A snapshot of this frame's touches, made on first use on an object that survives scene loads.</summary>
public sealed class MultiTouchManager : Component
{
    static MultiTouchManager? s_instance;

    public Touch[] touches = Array.Empty<Touch>();

    static MultiTouchManager() => FrameHooks.Reset.Add(() => s_instance = null);

    public static MultiTouchManager Instance
    {
        get
        {
            if (s_instance is null || !s_instance)
            {
                var go = new GameObject("MultiTouchManager");
                DontDestroyOnLoad(go);
                s_instance = go.AddComponent<MultiTouchManager>();
            }
            return s_instance;
        }
    }

    public int TouchCount => touches.Length;

    protected override void Awake()
    {
        if (s_instance is null || !s_instance) s_instance = this;
        // a manager made in the middle of a frame already knows that frame's touches
        touches = Input.touches;
    }

    protected override void Update() => touches = Input.touches;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }
}
