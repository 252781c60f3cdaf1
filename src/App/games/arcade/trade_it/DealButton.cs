using Engine.UI;

namespace Game21;

/// <summary>A big push button on the table's edge; a press while the deal is open calls its move.</summary>
public sealed class DealButton : Component
{
    public UIEvent OnMouseDownEvent = new();
    public bool _dealEnable = true;
    /// <summary>The cap that sinks under a press, so the press shows.</summary>
    public Transform? _cap;
    float _pressed;

    public void EnableDeal() => _dealEnable = true;

    public void DisableDeal() => _dealEnable = false;

    protected override void OnMouseDown()
    {
        if (!_dealEnable) return;
        Press();
        OnMouseDownEvent.Invoke();
    }

    /// <summary>Sinks the cap for a moment (also when a hand taps it).</summary>
    public void Press()
    {
        _pressed = 0.18f;
        if (_cap is not null) _cap.localPosition = new Vector3(0f, 0.05f, 0f);
        enabled = true;
    }

    protected override void Update()
    {
        if (_pressed <= 0f) return;
        _pressed -= Time.deltaTime;
        if (_pressed <= 0f && _cap is not null) _cap.localPosition = new Vector3(0f, 0.14f, 0f);
    }
}
