/*
 * Gathers shapes into one list whose order is the paint order, so whatever is added later covers
 * what came before. The current group number decides where a new shape belongs: Object opens a new
 * number and records it in candidates, and Scenery switches back to 0. The shape methods all go
 * through Add, which stamps that number on the shape. Sky has to come first, since it covers the
 * whole picture.
 */
namespace Vantor.FindTheDifferences;

/// <summary>
/// Collects a picture's shapes. <see cref="Object"/> opens a new object (a group a difference may change);
/// <see cref="Scenery"/> goes back to the background, which stays the same in both pictures.
/// </summary>
public sealed partial class SceneSketch
{
    public readonly List<SceneShape> shapes = new();
    public readonly List<int> candidates = new();
    /// <summary>
    /// _group is the group new shapes join; _last is the highest number handed out. Scenery resets
    /// only _group, so numbers are not reused: Object, Scenery, Object gives groups 1 and 2.
    /// </summary>
    int _group, _last;

    public static readonly Color ShadowTint = new(0.25f, 0.12f, 0.3f, 0.16f);

    public SceneSketch Object() { _group = ++_last; candidates.Add(_group); return this; }
    public SceneSketch Scenery() { _group = 0; return this; }

    SceneShape Add(ShapeKind kind, Vector2 c, Vector2 size, Color color, bool main, float corner = 0f, float rotation = 0f)
    {
        // Scenery shapes are not marked main even when the caller asks for it, as no recolour may
        // reach group 0.
        var s = new SceneShape { kind = kind, center = c, size = size, color = color, main = main && _group != 0, corner = corner, rotation = rotation, group = _group };
        shapes.Add(s);
        return s;
    }

    public SceneShape Box(float x, float y, float hw, float hh, Color c, float corner = 0f, bool main = false, float rot = 0f)
        => Add(ShapeKind.Box, new(x, y), new(hw, hh), c, main, corner, rot);
    public SceneShape Circle(float x, float y, float r, Color c, bool main = false) => Add(ShapeKind.Circle, new(x, y), new(r, r), c, main);
    public SceneShape Ellipse(float x, float y, float rx, float ry, Color c, bool main = false, float rot = 0f) => Add(ShapeKind.Ellipse, new(x, y), new(rx, ry), c, main, 0f, rot);
    public SceneShape Star(float x, float y, float r, Color c, bool main = false, float rot = 0f) => Add(ShapeKind.Star, new(x, y), new(r, r), c, main, 0f, rot);
    public SceneShape Heart(float x, float y, float r, Color c, bool main = false) => Add(ShapeKind.Heart, new(x, y), new(r, r), c, main);
    public SceneShape Triangle(float x, float y, float hw, float hh, Color c, bool main = false) => Add(ShapeKind.Triangle, new(x, y), new(hw, hh), c, main);
    public SceneShape Line(float x0, float y0, float x1, float y1, float thick, Color c, bool main = false)
        => Add(ShapeKind.Segment, new(x0, y0), new(x1, y1), c, main, thick / 2f);

    public SceneShape Gradient(float x, float y, float hw, float hh, Color top, Color bottom, float corner = 0f)
    {
        var s = Add(ShapeKind.Gradient, new(x, y), new(hw, hh), top, false, corner);
        s.color2 = bottom;
        return s;
    }

    /// <summary>The sky of the whole picture from top to bottom colour.</summary>
    public SceneSketch Sky(Color top, Color bottom)
    {
        Scenery();
        // The extra 2 pixels on each side push the soft edge of the box outside the picture, so
        // the border pixels are fully covered.
        Gradient(StageRecipe.Width / 2f, StageRecipe.Height / 2f, StageRecipe.Width / 2f + 2, StageRecipe.Height / 2f + 2, top, bottom);
        return this;
    }

    /// <summary>A soft shadow on the ground below an object.</summary>
    public void Shade(float x, float y, float rx) => Ellipse(x, y, rx, rx * 0.22f, ShadowTint);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
