/*
 * Turns a rectangle and a sprite's texture coordinates into vertices for each image type. Simple,
 * sliced, tiled and bar shapes are made of axis-aligned quads, while radial fills go through
 * Wedge, which builds a triangle fan. Fills are worked out in a unit square, and Map and MapUv
 * carry the same point to the rectangle and to the texture, so a partial fill uncovers the picture
 * without squeezing it. The methods append to the helper and do not clear it; the caller does that
 * first.
 */
namespace Engine.UI;

/// <summary>Mesh shapes of an image: plain, nine-slice, tiled and filled (bars and pie wedges).</summary>
internal static class ImageMesh
{
    static readonly Color32 White = new(255, 255, 255, 255);

    public static void Simple(VertexHelper vh, Rect r, Vector4 uv)
        => vh.AddRect(r.min, r.max, new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.W), White);

    /// <summary>Nine pieces: corners keep their size, edges stretch one way, the centre both.</summary>
    public static void Sliced(VertexHelper vh, Rect r, Sprite sprite, float unitsPerPixel, bool fillCenter)
        => Sliced(vh, r, sprite, unitsPerPixel, fillCenter, r);

    /// <summary>
    /// A nine-slice revealed along one side, as a bar or a sliding panel fills: the pieces are cut at the filled part's
    /// edge, so the rounded ends keep their shape instead of the whole picture stretching into the bar.
    /// </summary>
    public static void SlicedFilled(VertexHelper vh, Rect r, Sprite sprite, float unitsPerPixel, bool fillCenter,
        Image.FillMethod method, int origin, float amount)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f) return;
        float x0 = r.xMin, y0 = r.yMin, x1 = r.xMax, y1 = r.yMax;
        if (method == Image.FillMethod.Horizontal)
        {
            // Origin 1 fills from the far side: with width 100 and amount 0.3 the visible part is
            // the last 30 units. Only the clip shrinks; the slices are still laid out over the
            // whole of r.
            if (origin == 1) x0 = r.xMax - amount * r.width; else x1 = r.xMin + amount * r.width;
        }
        else if (origin == 1) y0 = r.yMax - amount * r.height; else y1 = r.yMin + amount * r.height;
        Sliced(vh, r, sprite, unitsPerPixel, fillCenter, Rect.MinMaxRect(x0, y0, x1, y1));
    }

    static void Sliced(VertexHelper vh, Rect r, Sprite sprite, float unitsPerPixel, bool fillCenter, Rect clip)
    {
        var b = sprite.border;
        var uv = sprite.uv;
        var tex = sprite.texture;
        // Border components are left, bottom, right and top, here turned from sprite pixels into
        // UI units.
        float l = b.X * unitsPerPixel, bo = b.Y * unitsPerPixel, ri = b.Z * unitsPerPixel, t = b.W * unitsPerPixel;
        // borders wider than the rectangle shrink together so the corners still meet
        if (l + ri > r.width && l + ri > 0) { float k = r.width / (l + ri); l *= k; ri *= k; }
        // For example, borders of 30 and 10 in a height of 20 give k = 0.5 and become 15 and 5.
        if (bo + t > r.height && bo + t > 0) { float k = r.height / (bo + t); bo *= k; t *= k; }
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + l, r.xMax - ri, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + bo, r.yMax - t, r.yMax };
        // Texture cuts use the unscaled border in pixels over the texture's size, so a border that
        // was shrunk above still shows its whole strip of the picture.
        Span<float> us = stackalloc float[] { uv.X, uv.X + b.X / tex.width, uv.Z - b.Z / tex.width, uv.Z };
        Span<float> vs = stackalloc float[] { uv.Y, uv.Y + b.Y / tex.height, uv.W - b.W / tex.height, uv.W };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                float ax = MathF.Max(xs[x], clip.xMin), bx = MathF.Min(xs[x + 1], clip.xMax);
                float ay = MathF.Max(ys[y], clip.yMin), by = MathF.Min(ys[y + 1], clip.yMax);
                // Drops pieces outside the clip as well as those of zero size, such as the column
                // of a missing left border.
                if (bx - ax <= 0f || by - ay <= 0f) continue;
                // a piece cut by the clip keeps its texture where it stands: the cut edge's coordinates are interpolated
                vh.AddRect(new Vector2(ax, ay), new Vector2(bx, by),
                    new Vector2(Lerp(us[x], us[x + 1], xs[x], xs[x + 1], ax), Lerp(vs[y], vs[y + 1], ys[y], ys[y + 1], ay)),
                    new Vector2(Lerp(us[x], us[x + 1], xs[x], xs[x + 1], bx), Lerp(vs[y], vs[y + 1], ys[y], ys[y + 1], by)), White);
            }
    }

    /// <summary>
    /// Maps a position between two edges to the matching texture coordinate: 5 between 0 and 10
    /// gives the middle of a and b. An empty span returns a and avoids dividing by zero.
    /// </summary>
    static float Lerp(float a, float b, float from, float to, float at) => to > from ? a + (b - a) * ((at - from) / (to - from)) : a;

    /// <summary>The sprite repeated at its own size from the lower-left corner, the last row and column cut.</summary>
    public static void Tiled(VertexHelper vh, Rect r, Sprite sprite, float unitsPerPixel)
    {
        var uv = sprite.uv;
        float tw = sprite.rect.width * unitsPerPixel, th = sprite.rect.height * unitsPerPixel;
        // A tile this small would make the divisions below blow up, so the sprite is stretched
        // once instead.
        if (tw <= 0.01f || th <= 0.01f) { Simple(vh, r, uv); return; }
        int nx = (int)MathF.Ceiling(r.width / tw), ny = (int)MathF.Ceiling(r.height / th);
        // Limits the mesh to 4096 quads: 64 by 64 tiles are still drawn, 65 by 64 become one
        // stretched quad. The product is taken as long so that it cannot overflow int.
        if ((long)nx * ny > 4096) { Simple(vh, r, uv); return; }
        for (int j = 0; j < ny; j++)
            for (int i = 0; i < nx; i++)
            {
                float x0 = r.xMin + i * tw, y0 = r.yMin + j * th;
                float x1 = MathF.Min(x0 + tw, r.xMax), y1 = MathF.Min(y0 + th, r.yMax);
                // The share of the tile left after cutting: in a width of 250 with tiles of 100,
                // the third tile is 50 wide and shows half of its texture.
                float fu = (x1 - x0) / tw, fv = (y1 - y0) / th;
                vh.AddRect(new Vector2(x0, y0), new Vector2(x1, y1), new Vector2(uv.X, uv.Y),
                    new Vector2(uv.X + (uv.Z - uv.X) * fu, uv.Y + (uv.W - uv.Y) * fv), White);
            }
    }

    public static void Filled(VertexHelper vh, Rect r, Vector4 uv, Image.FillMethod method, int origin, float amount, bool clockwise)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f) return;
        if (method == Image.FillMethod.Horizontal || method == Image.FillMethod.Vertical)
        {
            float x0 = 0, y0 = 0, x1 = 1, y1 = 1;
            // Bar limits are fractions of the unit square; origin 1 moves the near edge, any other
            // value the far edge.
            if (method == Image.FillMethod.Horizontal) { if (origin == 1) x0 = 1 - amount; else x1 = amount; }
            else { if (origin == 1) y0 = 1 - amount; else y1 = amount; }
            Quad(vh, r, uv, x0, y0, x1, y1);
            return;
        }
        if (amount >= 1f && method == Image.FillMethod.Radial360) { Simple(vh, r, uv); return; }
        Vector2 apex;
        float start, sweep;
        switch (method)
        {
            case Image.FillMethod.Radial90:
            {
                // Keeps the two low bits, so the origin is 0 to 3 for any input; 5 acts as 1.
                origin &= 3;
                apex = origin switch { 0 => new(0, 0), 1 => new(0, 1), 2 => new(1, 1), _ => new(1, 0) };
                // The diagonal from the chosen corner into the square, in degrees
                // counter-clockwise from right. The sweep starts 45 degrees to one side of it,
                // along an edge: from the bottom left, clockwise starts at 90 (up) and runs
                // towards 0 (right).
                float bis = origin switch { 0 => 45f, 1 => -45f, 2 => -135f, _ => 135f };
                start = clockwise ? bis + 45f : bis - 45f;
                sweep = 90f * amount;
                break;
            }
            case Image.FillMethod.Radial180:
            {
                origin &= 3;
                apex = origin switch { 0 => new(0.5f, 0), 1 => new(0, 0.5f), 2 => new(0.5f, 1), _ => new(1, 0.5f) };
                // The direction from the middle of the chosen side into the square. For the
                // bottom, clockwise starts at 180 (left), so an amount of 0.5 ends pointing
                // straight up.
                float inward = origin switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                start = clockwise ? inward + 90f : inward - 90f;
                sweep = 180f * amount;
                break;
            }
            default:
                origin &= 3;
                apex = new Vector2(0.5f, 0.5f);
                // The full circle starts towards the named side whichever way it turns.
                start = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                sweep = 360f * amount;
                break;
        }
        Wedge(vh, r, uv, apex, start, clockwise ? -1f : 1f, sweep);
    }

    static void Quad(VertexHelper vh, Rect r, Vector4 uv, float x0, float y0, float x1, float y1)
    {
        vh.AddRect(Map(r, new Vector2(x0, y0)), Map(r, new Vector2(x1, y1)), MapUv(uv, new Vector2(x0, y0)), MapUv(uv, new Vector2(x1, y1)), White);
    }

    static Vector2 Map(Rect r, Vector2 n) => new(r.xMin + n.X * r.width, r.yMin + n.Y * r.height);
    static Vector2 MapUv(Vector4 uv, Vector2 n) => new(uv.X + n.X * (uv.Z - uv.X), uv.Y + n.Y * (uv.W - uv.Y));

    /// <summary>The part of the unit square seen from <paramref name="apex"/> between two directions, as a fan.</summary>
    static void Wedge(VertexHelper vh, Rect r, Vector4 uv, Vector2 apex, float start, float dir, float sweep)
    {
        // Six places are enough: the start, at most four corners, and the end.
        Span<float> angles = stackalloc float[6];
        int n = 0;
        angles[n++] = 0f;
        Span<Vector2> corners = stackalloc Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
        foreach (var c in corners)
        {
            var d = c - apex;
            // Radial90 puts the apex on a corner, and that corner has no direction from it.
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            // How far the sweep has turned on reaching this corner, from 0 up to 360. From the
            // bottom, clockwise with a sweep of 180, the lower-left corner gives 45 and the
            // upper-left 135; the other two give 225 and 315 and are left out. The fan needs the
            // passed corners as vertices, or its outline would cut straight across them.
            float prog = Mathf.Repeat(dir * (a - start), 360f);
            // The margins leave out corners lying on the start or end ray, which would repeat a
            // rim vertex and add an empty triangle.
            if (prog > 1e-4f && prog < sweep - 1e-4f) angles[n++] = prog;
        }
        angles[n++] = sweep;
        // Corners were found in the square's order, not in sweep order, and the fan joins
        // neighbours in this list.
        angles[..n].Sort();
        // The helper may already hold vertices, so indices count from here. Rim vertex i gets
        // index centre + i + 1, and each triangle joins the apex to rim vertices i - 1 and i.
        int centre = vh.currentVertCount;
        vh.AddVert(new Vector3(Map(r, apex), 0), White, MapUv(uv, apex));
        for (int i = 0; i < n; i++)
        {
            float a = (start + dir * angles[i]) * Mathf.Deg2Rad;
            var p = Exit(apex, new Vector2(MathF.Cos(a), MathF.Sin(a)));
            vh.AddVert(new Vector3(Map(r, p), 0), White, MapUv(uv, p));
            if (i > 0) vh.AddTriangle(centre, centre + i, centre + i + 1);
        }
    }

    /// <summary>Where a ray from a point in the unit square leaves it.</summary>
    static Vector2 Exit(Vector2 p, Vector2 d)
    {
        float t = float.MaxValue;
        // Finds the nearest side the ray meets on each axis. Components under 1e-6 count as zero:
        // the cosine of 90 degrees comes out slightly off zero, and for an apex on the left side a
        // tiny negative X would otherwise give t = 0 and collapse the ray.
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - p.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -p.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - p.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -p.Y / d.Y);
        if (t == float.MaxValue) t = 0f;
        var q = p + d * t;
        // Clamping takes off rounding. From (0.5, 0.5) along the diagonal, t is about 0.707 and
        // the exit is the corner (1, 1).
        return new Vector2(Mathf.Clamp01(q.X), Mathf.Clamp01(q.Y));
    }
}
