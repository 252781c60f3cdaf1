namespace Vantor;

/// <summary>Start-up: the hub scene first, then (when asked) a game opened as a tap on its slot would.</summary>
public static class AppBoot
{
    public static void Start(EngineHost host, string? startScene)
    {
        SceneManager.LoadScene(0);
        if (startScene is null || startScene == GameCatalogue.HubScene) return;
        void OpenWhenHubIsUp()
        {
            if (!SceneManager.GetSceneByBuildIndex(0).isLoaded) return;
            host.FrameEnded -= OpenWhenHubIsUp;
            GameLauncher.Open(startScene);
        }
        host.FrameEnded += OpenWhenHubIsUp;
    }
}
