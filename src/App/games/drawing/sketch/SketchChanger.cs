using Engine.UI;

namespace Vantor;

/// <summary>The picture shown under the page to draw over; the last entry of the list is the blank page.</summary>
public sealed class SketchChanger : Component
{
    /// <summary>The pages; one not made yet is made by <see cref="_makeSketch"/> when first shown.</summary>
    public Sprite?[] _sketchList = Array.Empty<Sprite?>();
    [NonSerialized] public Func<int, Sprite>? _makeSketch;
    public Image? _sketchImage;
    public int _enabledIndex;

    /// <summary>Raised with the index shown after every change.</summary>
    [NonSerialized] public Action<int>? changed;

    public int LastIndex => Math.Max(0, _sketchList.Length - 1);
    public int shownIndex { get; private set; }
    public bool transparent => _sketchImage is not null && _sketchImage.color.a <= 0f;

    protected override void Start()
    {
        _enabledIndex = 0;
        Show(0);
    }

    public void ChangeNextSprite()
    {
        if (_enabledIndex >= LastIndex) return;
        _enabledIndex += 1;
        Show(_enabledIndex);
        if (CheckLastSprite()) MakeTransparent();
    }

    public void ChangePreviousSprite()
    {
        if (_enabledIndex <= 0) return;
        _enabledIndex -= 1;
        Show(_enabledIndex);
        MakeNonTransparent();
    }

    /// <summary>
    /// Shows one sketch and makes it the place previous and next step from; the blank page stays clear and
    /// any other sketch is shown opaque, whichever way the page was reached.
    /// </summary>
    public void ChangeSprite(int index)
    {
        if (index < 0 || index >= _sketchList.Length) index = 0;
        _enabledIndex = index;
        Show(index);
        if (CheckLastSprite()) MakeTransparent(); else MakeNonTransparent();
    }

    public void MakeTransparent() => SetAlpha(0f);
    public void MakeNonTransparent() => SetAlpha(1f);
    public bool CheckFirstSprite() => _enabledIndex == 0;
    public bool CheckLastSprite() => _enabledIndex == LastIndex;

    void SetAlpha(float a)
    {
        if (_sketchImage is null) return;
        var c = _sketchImage.color;
        _sketchImage.color = new Color(c.r, c.g, c.b, a);
    }

    void Show(int index)
    {
        shownIndex = index;
        if (_sketchImage is not null && index >= 0 && index < _sketchList.Length)
            _sketchImage.sprite = _sketchList[index] ??= _makeSketch?.Invoke(index);
        changed?.Invoke(index);
    }
}
