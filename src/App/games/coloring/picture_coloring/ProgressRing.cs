using Engine.UI;

namespace GamePictureColoring;

/// <summary>
/// A progress ring: either two half-ring images turned about z (the first covers up to one half, the second the
/// rest), or one ring picture filled radially; the palette's swatches use the filled picture.
/// </summary>
public sealed class ProgressRing : Component
{
    public RectTransform? firstHalf, secondHalf;
    public Image? fill;
    public float Progress { get; private set; }

    protected override void Awake() => SetProgress(0f);

    public void SetProgress(float p)
    {
        Progress = Math.Clamp(p, 0f, 1f);
        if (fill is not null) fill.fillAmount = Progress;
        float a = Math.Clamp(2f * p, 0f, 1f), b = Math.Clamp(2f * (p - 0.5f), 0f, 1f);
        Turn(firstHalf, 180f - a * 180f);
        Turn(secondHalf, 180f - b * 180f);
    }

    static void Turn(RectTransform? half, float z)
    {
        if (half is null) return;
        var e = half.localEulerAngles;
        half.localEulerAngles = new Vector3(e.X, e.Y, z);
    }
}
