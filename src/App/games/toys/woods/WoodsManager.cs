using Engine.UI;

namespace Vantor;

/// <summary>Dresses every block in the wood of the variant picked in the menu.</summary>
public sealed class WoodsManager : Component
{
    public BalloonMenu? menu;
    /// <summary>The picker's pictures; their sprites are the woods.</summary>
    public Image[] imgWoods = Array.Empty<Image>();
    public SpriteRenderer[] woods = Array.Empty<SpriteRenderer>();
    public int CurrentIndex;

    [NonSerialized] BalloonMenu? _listening;

    protected override void Start()
    {
        if (menu is null || !menu) return;
        _listening = menu;
        menu.OnSwitchBaloon += SwitchWoods;
    }

    protected override void OnDestroy()
    {
        if (_listening is not null) _listening.OnSwitchBaloon -= SwitchWoods;
        _listening = null;
    }

    public void SwitchWoods(int index)
    {
        if (index < 0 || index >= imgWoods.Length) return;
        CurrentIndex = index;
        foreach (var w in woods)
            if (w is not null && w) w.sprite = imgWoods[index].sprite;
    }
}
