
namespace Vantor.Games.ColorPages;

public sealed partial class ColorDraw
{
    /// <summary>One outline stroke: its baked polyline, how far it is drawn, and whether it shows whole.</summary>
    public sealed class LineMask
    {
        public List<Vector3> points = new();
        public PenSide penSide;
        public float duration;
        public float lineLength;
        /// <summary>The growing polyline: how many of the points it holds.</summary>
        public int shown;
        public bool lineEnabled;
        /// <summary>The whole stroke shows (it is done).</summary>
        public bool spriteWhole;
        /// <summary>The stroke is the one being traced (its guide shows).</summary>
        public bool splineShown;
    }

    /// <summary>Makes stroke <see cref="curLine"/> ready for tracing.</summary>
    public void BeforeDrawLine()
    {
        if (lineParticles is not null && curLine >= 0 && curLine < uiSplines.Count) lineParticles.DrawDotPartical(curLine, uiSplines[curLine].points);
        else lineParticles?.ClearDots();
        if (curLine == 0) Reset();
        if (curLine >= 0 && curLine < uiSplines.Count)
        {
            var s = uiSplines[curLine];
            // only a stroke that shows something (one reopened by undo) has ink to take off
            bool inked = s.shown > 0 || s.spriteWhole;
            s.spriteWhole = false;
            s.splineShown = true;
            s.shown = 0;
            s.lineEnabled = true;
            s.duration = s.lineLength / MathF.Max(0.01f, speed);
            penTime = s.duration;
            if (inked) RedrawLines();
        }
    }

    /// <summary>Hides and clears every stroke.</summary>
    public void Reset()
    {
        bool inked = uiSplines.Any(s => s.shown > 0 || s.spriteWhole);
        foreach (var s in uiSplines) { s.splineShown = false; s.spriteWhole = false; s.shown = 0; s.lineEnabled = false; }
        if (inked) RedrawLines();
    }

    /// <summary>Advances the current stroke by one frame's time.</summary>
    public void DrawLine()
    {
        if (penTime <= 0f) return;
        penTime -= Time.deltaTime;
        var s = uiSplines[curLine];
        DrawLine(curLine, 1f - penTime / MathF.Max(1e-4f, s.duration));
        if (penTime <= 0f)
        {
            s.spriteWhole = true;
            s.splineShown = false;
            // the finished stroke shows whole, its very last point included
            InkStroke(s, Math.Max(0, s.shown - 1), s.points.Count);
            curLine += 1;
        }
    }

    /// <summary>Shows the leading fraction <paramref name="pos"/> of stroke <paramref name="index"/>.</summary>
    public void DrawLine(int index, float pos)
    {
        var s = uiSplines[index];
        int n = (int)(s.points.Count * Math.Clamp(pos, 0f, 1f));
        if (n >= s.points.Count) return;
        if (n > s.shown) InkStroke(s, Math.Max(0, s.shown - 1), n);
        s.shown = n;
    }

    void InkStroke(LineMask s, int from, int to)
    {
        var layer = view?.lines;
        if (layer is null) return;
        for (int i = from; i < to; i++)
        {
            var a = PageSpace.ToTexelF(Flat(s.points[i]));
            var b = PageSpace.ToTexelF(Flat(s.points[Math.Min(i + 1, to - 1)]));
            layer.PaintTexels(a, b, inkRadius, ink);
        }
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>Paints the outline layer again from the strokes' state (after something was taken off it).</summary>
    public void RedrawLines()
    {
        var layer = view?.lines;
        if (layer is null) return;
        layer.Clear();
        foreach (var s in uiSplines)
        {
            if (s.spriteWhole) InkStroke(s, 0, s.points.Count);
            else if (s.lineEnabled && s.shown > 0) InkStroke(s, 0, s.shown);
        }
        // the fault marks stay until they are reset themselves
        if (BrushColorController.Instance is { } c) foreach (var l in c.lineMores) l.Redraw();
    }
}
