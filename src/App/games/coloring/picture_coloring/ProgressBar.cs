using Engine.UI;

namespace GamePictureColoring;

/// <summary>A bar whose width shows progress, never narrower than <see cref="minSize"/>.</summary>
public sealed class ProgressBar : UIComponentBase
{
    public RectTransform? barFillArea, bar;
    public float minSize = 60f;
    float? setProgress;

    public float WidthFor(float p) => minSize + ((barFillArea?.rect.width ?? minSize) - minSize) * p;

    public void SetProgress(float p)
    {
        // applied on the next frame the bar is live, when the layout has given the fill area its width
        setProgress = p;
    }

    protected override void LateUpdate()
    {
        if (setProgress is not { } p || bar is null || !gameObject.activeInHierarchy) return;
        setProgress = null;
        bar.sizeDelta = new Vector2(WidthFor(p), bar.sizeDelta.Y);
    }

    public void SetProgressAnimated(float from, float to, float duration, float startDelay)
    {
        if (bar is null) return;
        UIAnimation.DestroyAllAnimations(bar.gameObject);
        bar.sizeDelta = new Vector2(WidthFor(from), bar.sizeDelta.Y);
        var a = UIAnimation.Width(bar.gameObject, WidthFor(from), WidthFor(to), duration);
        a.startDelay = startDelay;
        a.Play();
    }
}
