namespace Vantor;

/// <summary>
/// The older score-based hub controller: an init state while remote configuration is pending, a menu state,
/// and a play state for scene index 1 that is taken only while a game id is set (nothing sets one).
/// </summary>
public sealed class GameController : Component
{
    public static GameController? Instance;

    public RemoteConfigManager? fb;
    public int gameId;
    public GameObject? mainMenuObj;
    readonly StateManchine _machine = new();
    IState? _init, _menu, _play;

    static GameController() => FrameHooks.Reset.Add(() => Instance = null);

    protected override void Start()
    {
        Instance = this;
        _init = new DefaultState();
        _menu = new DefaultState();
        _play = new PlayState(this);
    }

    protected override void Update()
    {
        if (_init is null || _menu is null || _play is null) return;
        var rc = fb ?? RemoteConfigManager.Instance;
        if (rc is null || !rc.configFetched) _machine.Submit(_init, 1f);
        if (gameId > 0) _machine.Submit(_play, 0.8f);
        _machine.Submit(_menu, 0.1f);
        _machine.Execute();
    }

    public IState? CurrentState => _machine.CurrentState;

    sealed class PlayState : DefaultState
    {
        readonly GameController _owner;
        public PlayState(GameController owner) { _owner = owner; }

        public override void StateEntered(IState? previous)
        {
            _owner.mainMenuObj?.SetActive(false);
            SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
        }

        public override void StateExited(IState? next)
        {
            var menu = _owner.mainMenuObj;
            SceneManager.UnloadSceneAsync(1).completed += _ => menu?.SetActive(true);
        }
    }
}
