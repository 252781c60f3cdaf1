using Engine.UI;

namespace Vantor;

/// <summary>An analysis line that types itself out, letter by letter, each time it is shown.</summary>
public sealed class TypedLine : Component
{
    public Text? text;
    public string full = "";
    public float charsPerSecond = 48f;

    [NonSerialized] float _t;
    [NonSerialized] int _shown = -1;

    protected override void OnEnable()
    {
        _t = 0f;
        _shown = -1;
        Show(0);
    }

    protected override void Update()
    {
        if (_shown >= full.Length) return;
        _t += Time.deltaTime;
        Show(Math.Min(full.Length, (int)(_t * charsPerSecond)));
    }

    void Show(int n)
    {
        if (n == _shown || text is null) return;
        _shown = n;
        text.text = n >= full.Length ? full : full.Substring(0, n);
    }
}
