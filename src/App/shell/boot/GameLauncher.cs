namespace Vantor;

/// <summary>Opens a scene on top of the hub.</summary>
public static class GameLauncher
{
    public static AsyncOperation Open(string sceneName)
    {
        var op = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        op.completed += _ =>
        {
            var s = SceneManager.GetSceneByName(sceneName);
            if (s.isLoaded) SceneManager.SetActiveScene(s);
        };
        return op;
    }
}
