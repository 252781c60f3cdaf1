namespace Vantor;

/// <summary>Shows the blocking update screen when remote configuration asks for a forced update.</summary>
public sealed class CheckForceUpdate : Component
{
    public GameObject? forceUpdateScreen;

    /// <summary>Builds the screen the first time it has to show (almost never), so the hub's first frame waits for nothing.</summary>
    public Func<CheckForceUpdate, GameObject>? buildScreen;

    protected override void Start()
    {
        if (forceUpdateScreen is not null || buildScreen is not null) StartCoroutine(WaitForRemote());
    }

    IEnumerator WaitForRemote()
    {
        while (true)
        {
            var rc = RemoteConfigManager.Instance;
            if (rc is not null && rc.configFetched) break;
            yield return null;
        }
        ShowForceUpdateScreen();
    }

    public void ShowForceUpdateScreen()
    {
        bool show = RemoteConfigManager.Instance?.CanForceUpdate() ?? false;
        if (show && forceUpdateScreen is null && buildScreen is not null) forceUpdateScreen = buildScreen(this);
        forceUpdateScreen?.SetActive(show);
    }

    public void OnUpdateButtonClicked() => Application.OpenURL(RemoteConfigManager.Instance?.GetStoreLink() ?? "");
}
