namespace GameBowling;

/// <summary>On a ball look: its renderer, and where its shiny reflections are taken from.</summary>
public sealed class BowlingBallSkin : Component
{
    public bool isHDR;
    public Renderer? mainRenderer;
    [NonSerialized] Transform? _probeAnchor;

    public Renderer? MainRenderer => mainRenderer ??= GetComponentInChildren<Renderer>();

    /// <summary>The point reflections on a glossy look are seen from.</summary>
    public Transform? ProbeAnchor
    {
        set { _ = MainRenderer; _probeAnchor = value; }
    }

    public Transform? CurrentProbeAnchor => _probeAnchor;
}
