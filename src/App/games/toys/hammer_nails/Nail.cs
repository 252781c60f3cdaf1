/*
 * Counts the blows a nail still needs and sinks it an equal step for each. NailManager calls Reset
 * before each round, which sets the count and step.
 */
namespace Vantor.Games.HammerNails;

/// <summary>A nail standing out of the board; two or three blows drive it in by one unit in all.</summary>
public sealed class Nail : Component
{
    public GameObject? _nailEffectPrefab;
    public bool _isNailed;
    public int _count;
    public float _downDistance;
    public event Action? OnNailedFirstTime;

    public bool IsNailed => _isNailed;

    public void Reset()
    {
        _isNailed = false;
        // The upper bound is excluded; a draw of 3 gives steps of 1/3.
        _count = Random.Range(2, 4);
        _downDistance = 1f / _count;
    }

    public void HammerNail()
    {
        // Comes before the check, so a nail already driven in still throws chips.
        SpawnEffect();
        if (_isNailed) return;
        _count--;
        transform.Translate(new Vector3(0f, -_downDistance, 0f), Space.Self);
        if (_count > 0) return;
        // Set before the event, so a handler that resets the nail is not overwritten.
        _isNailed = true;
        OnNailedFirstTime?.Invoke();
    }

    void SpawnEffect()
    {
        if (_nailEffectPrefab is null) return;
        var fx = Instantiate(_nailEffectPrefab, transform.position + new Vector3(0f, 0.25f, 0f), Quaternion.Euler(90f, 0f, 0f));
        fx.SetActive(true);
    }
}
