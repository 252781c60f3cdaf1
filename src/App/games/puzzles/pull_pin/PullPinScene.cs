using Engine.Art;

namespace Vantor.PullThePin;

/// <summary>Builds the pull-the-pin scene: an orthographic view, the backdrop and its sweep, every level and the screen.</summary>
public static class PullPinScene
{
    public const string SceneName = "game_pull_pin";
    public static GameEntry Entry { get; } = new(SceneName, "Pull the Pin", PullPinIcon.Icon, Build) { Warm = Prepare };

    /// <summary>Paints the opening's pictures and the screen's, and makes its sounds, ahead of the first visit, kept for the run.</summary>
    public static void Prepare()
    {
        Parallel.Invoke(PinArt.Prepare, PinScreen.PrepareShapes, GameChrome.Prepare, PinLevelsAhead.Read,
            () => Synth.KeepAhead(() => PinSounds.Make()));
        s_prepared = true;
    }

    // set once the warm-up has kept everything the opening shows and plays (a picture dropped from the full store
    // since is simply painted again where it is asked for)
    static volatile bool s_prepared;

    public static void Build()
    {
        // the pictures not kept yet are painted side by side on workers and the clips made on another while the
        // scene goes up; after the warm-up there is nothing to hand them (a worker would only find it all kept, and
        // the build would wait for a free one), and the clips are copies made here
        var pictures = s_prepared ? Task.CompletedTask : Task.Run(() => Parallel.Invoke(PinArt.Prepare, PinScreen.PrepareShapes));
        var made = s_prepared ? Task.FromResult(PinSounds.Make()) : Task.Run(PinSounds.Make);
        var stage = Stage.Orthographic(Color.Hex("#B5D3E6"), 9.6f, 0.1f, 100f).At(new Vector3(0, 0, -20f), Quaternion.identity);

        var bg = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        bg.sortingOrder = -100;
        bg.transform.position = new Vector3(0, 0, 10f);
        bg.transform.localScale = new Vector3(1.05f, 1.05f, 1f);

        Stage.EnsureSoundManager();

        pictures.Wait();
        bg.sprite = PinArt.Backdrop;
        var sounds = made.Result;
        var managerGo = new GameObject("PullThePinManager");
        var manager = managerGo.AddComponent<PullThePinManager>();
        manager.confettiSFX = sounds.win;
        manager.lostSFX = sounds.lost;
        var confetti = PinEffects.Confetti();
        confetti.transform.position = new Vector3(0f, -4.2f, -1f);
        manager.confettiVFX = confetti;

        var skins = managerGo.AddComponent<MarbleSkinManager>();
        manager.marbleSkinManager = skins;
        var transition = BuildTransition(manager);
        manager.transitionManager = transition;

        var look = new MarbleLook { skins = skins, spark = PinEffects.Spark() };
        var levelsRoot = new GameObject("Levels").transform;
        var levels = new List<LevelManager>();
        for (int i = 0; i < PinLevels.Table.Length; i++)
            levels.Add(PinLevelBuilder.Build(PinLevelReader.ReadOrFallback(PinLevels.Table[i], i), i, levelsRoot, look, sounds));
        manager.level = levels.ToArray();
        foreach (var l in levels) l.manager = manager;

        PinScreen.Build(stage, manager, skins, transition);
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
