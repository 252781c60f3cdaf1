namespace Vantor.Dev;

/// <summary>
/// Opens every game of the catalogue from the hub in turn, as a player would: a tap on its slot (or the game
/// flow's own launch when its slot is hidden), a few seconds of taps and a drag, then the back key, and waits
/// until the hub is alone again (a play shorter than the drag lifts the finger before going back). Driven one frame at a time; the memory benchmark and the leak guard both
/// listen to <see cref="Returned"/>.
/// </summary>
public sealed class GameTour
{
    enum Stage { Settle, Open, Loading, Play, Back, Leaving, Done }

    readonly IReadOnlyList<GameEntry> _games;
    readonly int _rounds;
    readonly int _playFrames;
    Stage _stage = Stage.Settle;
    int _frame, _index, _round;

    /// <summary>Frames waited on the hub before each game and after each return.</summary>
    public int SettleFrames { get; init; } = 20;

    /// <summary>Whether the first game waits until the hub has warmed every game (a player who looks around first).</summary>
    public bool WaitForWarmup { get; init; }

    /// <summary>Raised just before a game is opened.</summary>
    public event Action<GameEntry, int>? Opening;
    /// <summary>Raised once the game has been closed and the hub stands alone again (entry, round from 1).</summary>
    public event Action<GameEntry, int>? Returned;
    /// <summary>Raised after each full round of the catalogue.</summary>
    public event Action<int>? RoundEnded;

    public bool Done => _stage == Stage.Done;
    public GameEntry Current => _games[_index];
    public override string ToString() => $"{Current.SceneName}: {_stage}, frame {_frame}";

    public GameTour(IReadOnlyList<GameEntry> games, int rounds = 1, int playFrames = 150)
    {
        _games = games;
        _rounds = Math.Max(1, rounds);
        _playFrames = Math.Max(20, playFrames);
        if (_games.Count == 0) _stage = Stage.Done;
    }

    /// <summary>Moves the tour on by one frame; call once after every frame.</summary>
    public void OnFrame()
    {
        _frame++;
        switch (_stage)
        {
            case Stage.Settle:
                if (WaitForWarmup && !HubWarmup.done) break;
                if (_frame >= SettleFrames && MainMenu.Instance is not null) Go(Stage.Open);
                break;
            case Stage.Open:
                Opening?.Invoke(Current, _round + 1);
                Open(Current);
                Go(Stage.Loading);
                break;
            case Stage.Loading:
                if (SceneManager.GetSceneByName(Current.SceneName).isLoaded) Go(Stage.Play);
                else if (_frame > 600) Go(Stage.Back);
                break;
            case Stage.Play:
                Play(_frame);
                if (_frame >= _playFrames) Go(Stage.Back);
                break;
            case Stage.Back:
                if (InputInjection.AnyFingerDown) InputInjection.TouchUp(s_dragTo);
                InputInjection.KeyPress(KeyCode.Escape);
                Go(Stage.Leaving);
                break;
            case Stage.Leaving:
                if (SceneManager.GetSceneByName(Current.SceneName).isLoaded)
                {
                    // a game that does not answer the back key (a popup holds it) is closed by the flow itself
                    if (_frame == 30) FindFlow()?.BackMainMenu();
                    if (_frame > 300) throw new InvalidOperationException($"{Current.SceneName} would not close");
                    break;
                }
                if (_frame < SettleFrames) break;
                Returned?.Invoke(Current, _round + 1);
                Next();
                break;
        }
    }

    void Next()
    {
        if (++_index < _games.Count) { Go(Stage.Open); return; }
        _round++;
        RoundEnded?.Invoke(_round);
        _index = 0;
        Go(_round >= _rounds ? Stage.Done : Stage.Open);
    }

    void Go(Stage s) { _stage = s; _frame = 0; }

    static void Open(GameEntry game)
    {
        var hub = MainMenu.Instance!;
        var slot = hub.slots.FirstOrDefault(s => s.sceneName == game.SceneName && s.gameObject.activeInHierarchy);
        if (slot is not null) slot.OnClicked();
        else hub.OnButtonStartGame(game.SceneName, 0, false);
    }

    static GameFlow? FindFlow() => MainMenu.Instance?.gameFlow;

    // Taps spread over the play area (clear of the header and the banner), then one slow drag across it.
    static readonly Vector2[] s_taps =
    {
        new(540, 960), new(300, 700), new(780, 1250), new(540, 1400), new(300, 1100), new(780, 600),
    };

    static readonly Vector2 s_dragFrom = new(250, 800), s_dragTo = new(830, 1300);

    static void Play(int frame)
    {
        int tapAt = frame / 15;
        if (frame % 15 == 0 && tapAt < s_taps.Length) InputInjection.Tap(s_taps[tapAt]);
        const int dragStart = 100, dragFrames = 30;
        if (frame == dragStart) InputInjection.TouchDown(s_dragFrom);
        else if (frame > dragStart && frame < dragStart + dragFrames)
            InputInjection.TouchMove(Vector2.Lerp(s_dragFrom, s_dragTo, (frame - dragStart) / (float)dragFrames));
        else if (frame == dragStart + dragFrames) InputInjection.TouchUp(s_dragTo);
    }
}
