using Engine.UI;

namespace GamePictureColoring;

/// <summary>
/// A progress ring drawn as a radial fill of a ring picture (the two half-ring images of a phone layout are one
/// filled image here): the fill runs clockwise from the top.
/// </summary>
public sealed class ProgressRing : Component
{
    public Image? fill;
    public float Progress { get; private set; }

    public void SetProgress(float p)
    {
        Progress = Math.Clamp(p, 0f, 1f);
        if (fill is not null) fill.fillAmount = Progress;
    }
}
