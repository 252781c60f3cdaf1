using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>A stage button of the menu; its tag shows once the stage has been completed.</summary>
public sealed class BtnLevel : Component
{
    public int _stage;
    public GameObject? _imgTagDone;
    bool _isInitialized;

    public bool IsInitialized => _isInitialized;

    protected override void Start() => StartCoroutine(WaitForList());

    IEnumerator WaitForList()
    {
        yield return new WaitUntil(() => GameManager.Instance is { IsLoadLevelCompleted: true });
        Refresh();
        _isInitialized = true;
    }

    protected override void OnEnable()
    {
        if (_isInitialized) Refresh();
    }

    void Refresh()
    {
        var gm = GameManager.Instance;
        _imgTagDone?.SetActive(gm is not null && gm.ListLevelCompleted.Contains(_stage));
    }
}
