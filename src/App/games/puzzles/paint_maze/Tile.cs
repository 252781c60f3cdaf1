namespace Vantor.Game9;

/// <summary>
/// A floor tile of the maze. The first time the ball rolls in it takes the ball's colour, pops its nut
/// and reports the painting; rolling in again winds the ball's colour back to this tile's own step.
/// </summary>
public sealed partial class Tile : Component
{
    public AudioSource? sfx;
    public Renderer[] _renderers = Array.Empty<Renderer>();
    public PopItNut? _popItNut;
    public bool _colorIsSet;
    public int _colorSegment;
    /// <summary>Each step along the gradient lifts the pop a little, so a long run climbs in pitch.</summary>
    public float basePitch = 1f, pitchPerStep = 0.035f, maxPitch = 1.6f;

    public bool ColorIsSet => _colorIsSet;

    protected override void Awake()
    {
        if (_renderers.Length == 0) _renderers = GetComponentsInChildren<Renderer>();
        _popItNut ??= GetComponentInChildren<PopItNut>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var ball = other.GetComponentInParent<PlayerBall>();
        if (ball == null) return;
        Paint(ball);
        // painting reads the colour before the ball steps on, so a tile shows the step it was reached at
        // and a painted tile sends the ball on from one past its own step
        ball.AdvanceColor();
    }

    void Paint(PlayerBall ball)
    {
        if (_colorIsSet)
        {
            ball.CurrentColorSegment = _colorSegment;
            return;
        }
        var color = ball.CurrentColor;
        foreach (var r in _renderers)
            if (r != null) r.material.color = color;
        _colorSegment = ball.CurrentColorSegment;
        if (_popItNut != null && !_popItNut.IsPopped) _popItNut.Pop();
        _colorIsSet = true;
        ball.RaiseTriggerEnter();
        if (sfx != null && !sfx.isPlaying)
        {
            sfx.pitch = MathF.Min(maxPitch, basePitch + pitchPerStep * _colorSegment);
            sfx.Play();
        }
    }
}
