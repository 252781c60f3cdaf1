using Platform.Injection;

namespace Vantor;

/// <summary>
/// Start-up: the app-wide services from the installer, then the hub scene, then (when asked) a game opened
/// the way a tap on its slot opens it.
/// </summary>
public static class AppBoot
{
    public static void Start(EngineHost host, string? startScene)
    {
        InstallServices();
        StartupTimeline.Mark("services");
        // the physics code (3D, then 2D) is compiled by throw-away contacts once the hub is up, not before its first frame
        IdleWork.Add(PhysicsWarmUp.Run);
        IdleWork.Add(Physics2DWarmUp.Run);
        // and the common sounds are synthesised on a worker then (a game opened at start has them made at once):
        // beside start-up, their few hundred milliseconds of processor time slowed the first frame on a busy machine
        IdleWork.Add(() => _ = Synth.Prewarm());
        // and the icons every game screen opens with are painted on workers, so a game tapped before the hub's
        // warm-up has run (or before it reached the game) does not paint them while the player waits
        IdleWork.Add(() => _ = Task.Run(GameChrome.Prepare));
        // and code every game's first opening runs is run once on a worker: the event log's JSON writer (the first
        // tap's enter-game events used it first) and the decoding of kept pictures into textures
        IdleWork.Add(() => _ = Task.Run(static () => { Platform.Analytics.EventLog.Prepare(); Engine.Art.KeptPictureCode.Prepare(); }));
        // and the games' first openings are prepared while the player looks at the hub
        HubWarmup.Start(GameCatalogue.Games);
        SceneManager.LoadScene(0);
        if (startScene is null || startScene == GameCatalogue.HubScene) return;
        int waited = 0;
        void OpenWhenHubIsUp()
        {
            var hub = MainMenu.Instance;
            if (hub is null || ++waited < 3) return;
            host.FrameEnded -= OpenWhenHubIsUp;
            var slot = hub.slots.FirstOrDefault(s => s.sceneName == startScene && s.gameObject.activeInHierarchy);
            if (slot is not null) slot.OnClicked();
            else hub.OnButtonStartGame(startScene, 0, false);
        }
        host.FrameEnded += OpenWhenHubIsUp;
    }

    /// <summary>Runs the app's installer once: the app-wide services exist before the hub wakes.</summary>
    public static void InstallServices()
    {
        if (ProjectContext.IsInstalled) return;
        var context = new GameObject("ProjectContext");
        EngineObject.DontDestroyOnLoad(context);
        // the developer's screenshot key (F10) works on every screen
        context.AddComponent<Helpers.TakeScreenshot>();
        ProjectContext.Install(context.AddComponent<GameInstaller>());
    }
}
