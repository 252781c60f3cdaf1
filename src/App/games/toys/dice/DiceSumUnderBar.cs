using Engine.UI;

namespace Vantor.Games.Dice;

/// <summary>
/// The sum badge sits in the chrome's row, where the settings bar opens over it. The badge is taller than the bar
/// and the bar's face is see-through, so it fades as the bar's filling edge sweeps across it (and back as the bar
/// draws in): none of it shows below the open bar or through it.
/// </summary>
public sealed class DiceSumUnderBar : Component
{
    public Image? bar;
    [NonSerialized] CanvasGroup? _group;
    [NonSerialized] readonly Vector3[] _corners = new Vector3[4];

    public static DiceSumUnderBar Attach(GameObject badge, Image? bar)
    {
        var under = badge.AddComponent<DiceSumUnderBar>();
        under.bar = bar;
        under._group = badge.GetComponent<CanvasGroup>() ?? badge.AddComponent<CanvasGroup>();
        return under;
    }

    protected override void LateUpdate()
    {
        if (_group is null) return;
        float alpha = bar is not null && bar && bar.gameObject.activeInHierarchy ? 1f - Covered(bar) : 1f;
        if (_group.alpha != alpha) _group.alpha = alpha;
    }

    /// <summary>How much of the badge's width the bar's filled part reaches over, 0 to 1.</summary>
    float Covered(Image bar)
    {
        bar.rectTransform.GetWorldCorners(_corners);
        float edge = Mathf.Lerp(_corners[0].X, _corners[2].X, Mathf.Clamp01(bar.fillAmount));
        ((RectTransform)transform).GetWorldCorners(_corners);
        float from = _corners[0].X, to = _corners[2].X;
        return to > from ? Mathf.Clamp01((edge - from) / (to - from)) : 1f;
    }
}
