namespace Vantor.Games.PaintBall;

public sealed partial class ColorBall
{
    public ColorPreset[] presets = Array.Empty<ColorPreset>();
    public Color color = Color.white;
    public Gradient gradient = new();
    /// <summary>Colour steps of the level: every build sets it to the number of floor tiles.</summary>
    public int colorSegmentCount = 10;
    public int currentColorSegment;
    public int _nextColorSegmentStep = 1;
    public ParticleSystem? colorSplasher;
    public Renderer? ballRenderer;
    /// <summary>Whether the ball's own material takes the paint colour (only the plain skin does).</summary>
    public bool canSetMatColor = true;

    public int ColorSegmentCount => colorSegmentCount < 2 ? 1 : colorSegmentCount;

    public int CurrentColorSegment { get => currentColorSegment; set => currentColorSegment = value; }

    public Color CurrentColor => gradient.Evaluate(SegmentTime(currentColorSegment, colorSegmentCount));

    /// <summary>
    /// Where a step sits on the gradient: 1/n of the way per step, the remainder keeping the step's sign, so
    /// steps below zero clamp to the gradient's first colour; fewer than two steps count as one.
    /// </summary>
    public static float SegmentTime(int segment, int count)
    {
        int n = count < 2 ? 1 : count;
        return 1f / n * (segment % n);
    }

    /// <summary>The direction of the next step after reaching <paramref name="segment"/>: down from c − 1, up from 1.</summary>
    public static int NextStep(int segment, int step, int count)
    {
        if (segment >= count - 1) return -1;
        if (segment <= 1) return 1;
        return step;
    }

    /// <summary>Draws this level's scheme and starts the walk again; the walking direction carries over.</summary>
    public void ResetColor()
    {
        colorSplasher?.Clear(true);
        if (presets.Length > 0)
        {
            var p = presets[Random.Range(0, presets.Length)];
            color = p.Color;
            if (p.Gradient != null) gradient = p.Gradient;
        }
        currentColorSegment = 0;
        if (canSetMatColor) TintBall(CurrentColor);
    }

    /// <summary>One step along the gradient, as the ball enters a tile.</summary>
    public void OnColorTile()
    {
        currentColorSegment += _nextColorSegmentStep;
        _nextColorSegmentStep = NextStep(currentColorSegment, _nextColorSegmentStep, colorSegmentCount);
        var c = CurrentColor;
        if (colorSplasher != null)
        {
            var main = colorSplasher.main;
            main.startColor = c;
            colorSplasher.Emit(7);
        }
        if (canSetMatColor) TintBall(c);
    }

    void TintBall(Color c)
    {
        if (ballRenderer != null) ballRenderer.material.color = c;
    }

    /// <summary>The ball wears a skin's material; its own copy takes the paint colour or stays white.</summary>
    public void SetMaterial(Material? material, bool setColor)
    {
        canSetMatColor = setColor;
        if (ballRenderer == null || material == null) return;
        ballRenderer.sharedMaterial = material;
        ballRenderer.material.color = setColor ? CurrentColor : Color.white;
    }

    public Material? GetCurrentMaterial() => ballRenderer != null ? ballRenderer.material : null;
}
