/*
 * Builds the mesh of a thick line through a list of points. Changing the points marks the mesh
 * dirty, and OnPopulateMesh then lays one quad per segment, with Fan adding round ends and joints
 * when lineRoundness is above zero. Code that edits LinePoints directly must call
 * LinePointsUpdated afterwards.
 */
using Engine.UI;

namespace GamePictureColoring;

/// <summary>A thick polyline graphic with optional round caps and joints.</summary>
public sealed class UILine : Graphic
{
    public float thickness = 4f;
    public int lineRoundness;
    List<Vector2> linePoints = new();

    public List<Vector2> LinePoints => linePoints;

    public void SetPoints(IEnumerable<Vector2> points)
    {
        linePoints = new List<Vector2>();
        foreach (var p in points)
        {
            // A repeated point would make a segment of no length, which has no direction to
            // normalize.
            if (linePoints.Count > 0 && Near(linePoints[^1], p)) continue;
            linePoints.Add(p);
        }
        SetVerticesDirty();
    }

    public void LinePointsUpdated() => SetVerticesDirty();

    /// <summary>
    /// The tolerance grows with the coordinate: 0.000001 up to 1, but 0.001 at 1000.
    /// </summary>
    static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= 1e-6f * MathF.Max(1f, MathF.Abs(a.X)) && MathF.Abs(a.Y - b.Y) <= 1e-6f * MathF.Max(1f, MathF.Abs(a.Y));

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        if (linePoints.Count < 2) return;
        var c = new Color32((byte)(color.r * 255f), (byte)(color.g * 255f), (byte)(color.b * 255f), 255);
        for (int i = 0; i + 1 < linePoints.Count; i++)
        {
            var a = linePoints[i]; var b = linePoints[i + 1];
            var d = Vector2.Normalize(b - a);
            // A right angle to the segment, thickness long. It is used on both sides, so the line
            // is twice thickness wide: 8 for the default 4.
            var n = new Vector2(d.Y, -d.X) * thickness;
            int s = vh.currentVertCount;
            vh.AddVert(new Vector3(a + n, 0), c, Vector2.Zero); vh.AddVert(new Vector3(b + n, 0), c, Vector2.Zero);
            vh.AddVert(new Vector3(b - n, 0), c, Vector2.Zero); vh.AddVert(new Vector3(a - n, 0), c, Vector2.Zero);
            vh.AddTriangle(s, s + 1, s + 2); vh.AddTriangle(s + 2, s + 3, s);
            if (lineRoundness <= 0) continue;
            float baseAngle = MathF.Atan2(n.Y, n.X);
            // For a segment along +x the base angle is -90 degrees, so this half turn runs from 90
            // to 270, behind the start; the one at the end runs from -90 to 90.
            if (i == 0) Fan(vh, a, baseAngle + MathF.PI, MathF.PI, c);
            if (i + 2 == linePoints.Count) Fan(vh, b, baseAngle, MathF.PI, c);
            else
            {
                var d2 = Vector2.Normalize(linePoints[i + 2] - b);
                // The signed angle between the segments. Going from +x to +y gives 90 degrees, and
                // the fan fills from -90 to 0, on the outside of the bend.
                float turn = MathF.Atan2(d.X * d2.Y - d.Y * d2.X, Vector2.Dot(d, d2));
                // the outer side of the bend gets the fan between the two segments' edges
                Fan(vh, b, turn > 0 ? baseAngle : baseAngle + MathF.PI, turn > 0 ? turn : -turn, c, turn > 0 ? 1 : -1);
            }
        }
    }

    void Fan(VertexHelper vh, Vector2 centre, float start, float sweep, Color32 c, int dir = 1)
    {
        // A fan of 4 slices has 6 vertices, the centre and 5 on the rim, and 4 triangles.
        int slices = Math.Max(1, lineRoundness);
        int s = vh.currentVertCount;
        vh.AddVert(new Vector3(centre, 0), c, Vector2.Zero);
        for (int k = 0; k <= slices; k++)
        {
            float a = start + dir * sweep * k / slices;
            vh.AddVert(new Vector3(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * thickness, 0), c, Vector2.Zero);
        }
        for (int k = 0; k < slices; k++) vh.AddTriangle(s, s + 1 + k, s + 2 + k);
    }
}
