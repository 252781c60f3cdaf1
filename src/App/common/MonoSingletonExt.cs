namespace Vantor;

/// <summary>
/// Base of the long-lived managers: one reachable instance per manager type. The first instance to wake
/// registers itself and initialises; later ones destroy their own object. <see cref="Instance"/> finds one in
/// the loaded scenes or makes a temporary one, and the instance survives scene loads unless its subclass
/// clears <see cref="_enabledKeepAcrossScenes"/>. After the app's quit message the accessor gives null.
/// </summary>
public class MonoSingletonExt<T> : Component where T : MonoSingletonExt<T>
{
    public const string STR_TempInstanceOf = "Temp Instance of ";
    public const string STR_NoInstanceOfATemporaryOneIsCreated = "No instance of {0}, a temporary one is created.";
    public const string STR_ProblemDuringTheCreationOf = "Problem during the creation of {0}";

    protected static T? m_Instance;

    /// <summary>Set once the registered instance has heard the app quit; the accessor then returns null.</summary>
    public static bool IsShuttingDown { get; private set; }

    /// <summary>Keep the object across scene loads (on unless a subclass turns it off).</summary>
    protected bool _enabledKeepAcrossScenes;

    static MonoSingletonExt()
    {
        // an engine reset is a new run: forget the instance and the quit
        FrameHooks.Reset.Add(ForgetInstance);
    }

    public MonoSingletonExt()
    {
        _enabledKeepAcrossScenes = true;
    }

    static void ForgetInstance()
    {
        m_Instance = null;
        IsShuttingDown = false;
    }

    /// <summary>True when an instance is registered and alive (asks without finding or creating one).</summary>
    public static bool HasInstance => !IsShuttingDown && m_Instance is not null && m_Instance;

    /// <summary>The registered instance: found in the loaded scenes or created when there is none; null while quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (IsShuttingDown) return null;
            if (m_Instance is not null && m_Instance) return m_Instance;

            m_Instance = FindObjectOfType<T>();
            if (m_Instance is null)
            {
                var typeName = BareNameAttribute.Of(typeof(T));
                Debug.LogWarning(string.Format(STR_NoInstanceOfATemporaryOneIsCreated, typeName));
                try
                {
                    var go = new GameObject(STR_TempInstanceOf + typeName, typeof(T));
                    m_Instance = go.GetComponent<T>();
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                    m_Instance = null;
                }
                if (m_Instance is null)
                {
                    Debug.LogError(string.Format(STR_ProblemDuringTheCreationOf, typeName));
                    return null;
                }
            }
            m_Instance.Init();
            return m_Instance;
        }
    }

    /// <summary>Initialisation; subclasses override it and call the base first.</summary>
    public virtual void Init()
    {
        if (_enabledKeepAcrossScenes) DontDestroyOnLoad(gameObject);
    }

    /// <summary>Same as <see cref="Init()"/>; the argument is not used.</summary>
    public virtual void Init(object? argument)
    {
        if (_enabledKeepAcrossScenes) DontDestroyOnLoad(gameObject);
    }

    protected override void OnApplicationQuit()
    {
        IsShuttingDown = true;
        m_Instance = null;
    }

    /// <summary>The first instance to wake registers itself; a duplicate removes its own object.</summary>
    protected override void Awake()
    {
        if (m_Instance is null || !m_Instance)
        {
            m_Instance = (T)this;
            Init();
        }
        else if (!ReferenceEquals(m_Instance, this))
        {
            Destroy(gameObject);
        }
    }
}
