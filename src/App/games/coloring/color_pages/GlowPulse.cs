using Engine.UI;

namespace Vantor.Games.ColorPages;

/// <summary>Breathes the glow of the areas to colour next, so the eye finds them.</summary>
public sealed class GlowPulse : Component
{
    public CanvasGroup? group;
    public float period = 1.6f, low = 0.45f;
    float _t;

    protected override void Update()
    {
        if (group is null) return;
        _t += Time.deltaTime;
        group.alpha = low + (1f - low) * (0.5f + 0.5f * MathF.Cos(_t * MathF.Tau / period));
    }
}
