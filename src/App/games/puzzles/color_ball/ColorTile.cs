namespace Vantor.Games.PaintBall;

/// <summary>A floor tile that takes the ball's colour when the ball rolls onto it; the level counts its first painting.</summary>
public sealed partial class ColorTile : Component
{
    /// <summary>Renderers to paint; all renderers under the tile when left empty.</summary>
    public Renderer[] _renderers = Array.Empty<Renderer>();
    public bool hasSetColor;
    public int colorSegment;
    public Color _colorDefault = Color.white;
    public ColorBallLevelManager? levelManager;

    protected override void OnEnable()
    {
        hasSetColor = false;
        if (_renderers.Length == 0) _renderers = GetComponentsInChildren<Renderer>(true);
    }

    public void OnColoredTile(ColorBall ball)
    {
        ball.OnColorTile();
        bool first = !hasSetColor;
        if (first) levelManager?.ColoredTile();
        levelManager?.PlayPopSFX();
        hasSetColor = true;
        Paint(ball.CurrentColor);
        colorSegment = ball.CurrentColorSegment;
        if (_renderers.Length > 0 && _renderers[0])
        {
            // a little squash so the paint lands with a bounce; finished first so repeated hits do not drift
            var t = _renderers[0].transform;
            t.DOComplete();
            t.DOPunchScale(new Vector3(0.12f, 0.25f, 0.12f), 0.25f, 6, 0.6f);
        }
    }

    public void ResetTile()
    {
        hasSetColor = false;
        if (_renderers.Length > 0 && _renderers[0]) _renderers[0].transform.DOComplete();
        Paint(_colorDefault);
    }

    void Paint(Color c)
    {
        foreach (var r in _renderers)
            if (r) r.material.color = c;
    }
}
