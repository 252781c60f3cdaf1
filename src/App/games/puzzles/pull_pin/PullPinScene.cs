using Engine.Art;
using Engine.Threading;

namespace Vantor.PullThePin;

/// <summary>Builds the pull-the-pin scene: an orthographic view, the backdrop and its sweep, every level and the screen.</summary>
public static class PullPinScene
{
    public const string SceneName = "game_pull_pin";
    public static GameEntry Entry { get; } = new(SceneName, "Pull the Pin", PullPinIcon.Icon, Build) { Warm = Prepare };

    /// <summary>Paints the game's pictures and the screen's, and makes its sounds, ahead of the first visit, kept for the run.</summary>
    public static void Prepare()
    {
        Parallel.Invoke(PinArt.Prepare, () => SideBySide.Invoke(PinScreen.ShapeParts()), GameChrome.Prepare, PinLevelsAhead.Read,
            () => Synth.KeepAhead(() => PinSounds.Make()));
        s_prepared = true;
    }

    // set once the warm-up has kept everything the opening shows and plays (a picture dropped from the full store
    // since is simply painted again where it is asked for)
    static volatile bool s_prepared;

    public static void Build()
    {
        // the levels are read and the pictures not kept yet painted on workers, a picture a part, while the scene goes
        // up; after the warm-up only the reading is handed over (a worker would find every picture kept). The other
        // looks' pictures are painted behind the opening, and the sounds made just after it (none is heard before the
        // marbles move)
        var levelData = new PinLevel[PinLevels.Table.Length];
        Action read = () => ReadLevels(levelData);
        var ahead = SideWork.Start(s_prepared ? [read] : [read, .. PinScreen.ShapeParts(), .. PinArt.OpeningParts()]);
        var sounds = PinSounds.Make();
        var stage = Stage.Orthographic(Color.Hex("#B5D3E6"), 9.6f, 0.1f, 100f).At(new Vector3(0, 0, -20f), Quaternion.identity);

        var bg = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        bg.sortingOrder = -100;
        bg.transform.position = new Vector3(0, 0, 10f);
        bg.transform.localScale = new Vector3(1.05f, 1.05f, 1f);

        Stage.EnsureSoundManager();

        var managerGo = new GameObject("PullThePinManager");
        var manager = managerGo.AddComponent<PullThePinManager>();
        manager.confettiSFX = sounds.win;
        manager.lostSFX = sounds.lost;
        var confetti = PinEffects.Confetti();
        confetti.transform.position = new Vector3(0f, -4.2f, -1f);
        manager.confettiVFX = confetti;
        var skins = managerGo.AddComponent<MarbleSkinManager>();
        manager.marbleSkinManager = skins;

        // what follows shows the pictures
        ahead.Join();
        bg.sprite = PinArt.Backdrop;
        var transition = BuildTransition(manager);
        manager.transitionManager = transition;

        var look = new MarbleLook { skins = skins, spark = PinEffects.Spark() };
        var levelsRoot = new GameObject("Levels").transform;
        var levels = new LevelManager[levelData.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = PinLevelBuilder.Build(levelData[i], i, levelsRoot, look, sounds);
            levels[i].manager = manager;
        }
        manager.level = levels;

        PinScreen.Build(stage, manager, skins, transition);
    }

    static void ReadLevels(PinLevel[] into)
    {
        for (int i = 0; i < into.Length; i++) into[i] = PinLevelReader.ReadOrFallback(PinLevels.Table[i], i);
    }

    static TransitionManager BuildTransition(PullThePinManager manager)
    {
        var go = new GameObject("Transition Background");
        go.transform.position = new Vector3(0f, 0f, 9f);
        var tb = go.AddComponent<TransitionBackground>();
        var dots = new List<SpriteRenderer>();
        const float cell = 0.9f;
        for (int y = 0; y < 23; y++)
            for (int x = 0; x < 13; x++)
            {
                var d = new GameObject("Dot").AddComponent<SpriteRenderer>();
                d.transform.SetParent(go.transform, false);
                d.transform.localPosition = new Vector3((x - 6f) * cell + (y % 2 == 1 ? cell / 2f : 0f), (y - 11f) * cell, 0f);
                d.sprite = PinArt.Dot;
                d.sortingOrder = -90;
                d.enabled = false;
                dots.Add(d);
            }
        tb.dots = dots.ToArray();
        tb.dotScale = cell * 1.6f;
        var tm = go.AddComponent<TransitionManager>();
        tm.transitionBG = tb;
        tm.bgColor = PinArt.BackgroundColors;
        tm.manager = manager;
        return tm;
    }
}
