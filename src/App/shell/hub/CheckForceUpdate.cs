namespace Vantor;

/// <summary>Shows the blocking update screen when remote configuration asks for a forced update.</summary>
public sealed class CheckForceUpdate : Component
{
    public GameObject? forceUpdateScreen;

    protected override void Start()
    {
        if (forceUpdateScreen is not null) StartCoroutine(WaitForRemote());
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
        => forceUpdateScreen?.SetActive(RemoteConfigManager.Instance?.CanForceUpdate() ?? false);

    public void OnUpdateButtonClicked() => Application.OpenURL(RemoteConfigManager.Instance?.GetStoreLink() ?? "");
}
