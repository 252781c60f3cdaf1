using System.Runtime.CompilerServices;
using Engine.Art;

namespace Vantor;

/// <summary>
/// The distance to a quadratic curve from a to b bending towards c, sampled in straight pieces, as the pump's hose
/// picture asks for it at every pixel: the very value the nearest of all the pieces gives wherever the curve is
/// within <see cref="Near"/>, found among the few pieces filed near the point's square of a grid; farther off, a value
/// farther than <see cref="Near"/> too. A painting only looks that far (its edge, its blur and a tile's reach), so the
/// pixels are those of asking every piece at every pixel, which made the hose the slowest picture of the opening.
/// </summary>
public sealed class HoseCurve
{
    public const int Pieces = 24;
    /// <summary>How far from the curve distances are exact.</summary>
    public const float Near = 32f;
    const float Far = 1e6f;
    const int Cell = 16;

    readonly Vector2[] _points = new Vector2[Pieces + 1];
    readonly float _thickness;
    readonly float _left, _bottom;
    readonly int _cols, _rows;
    readonly int[][] _cells;

    /// <param name="width">With <paramref name="height"/>, the picture the curve is painted on (asks from a little beyond it are exact too).</param>
    public HoseCurve(Vector2 a, Vector2 c, Vector2 b, float thickness, int width, int height)
    {
        _thickness = thickness;
        _points[0] = a;
        for (int i = 1; i <= Pieces; i++)
        {
            float t = i / (float)Pieces;
            _points[i] = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b;
        }
        _left = -Near;
        _bottom = -Near;
        _cols = (int)MathF.Ceiling((width + 2 * Near) / Cell);
        _rows = (int)MathF.Ceiling((height + 2 * Near) / Cell);
        _cells = new int[_cols * _rows][];
        // a piece is filed in a square when some point of the square may lie within Near of its stroke (a margin of a
        // pixel on top for rounding); the nearest piece of a point within Near of the curve is then always filed
        float halfDiagonal = Cell * 0.5f * MathF.Sqrt(2f);
        var near = new List<int>(Pieces);
        for (int row = 0; row < _rows; row++)
            for (int col = 0; col < _cols; col++)
            {
                var centre = new Vector2(_left + (col + 0.5f) * Cell, _bottom + (row + 0.5f) * Cell);
                near.Clear();
                for (int i = 1; i <= Pieces; i++)
                    if (Sdf.Segment(centre, _points[i - 1], _points[i], thickness) - halfDiagonal <= Near + 1f) near.Add(i);
                _cells[row * _cols + col] = near.ToArray();
            }
    }

    /// <summary>The distance the pieces give (negative inside the stroke).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        int col = (int)MathF.Floor((p.X - _left) / Cell), row = (int)MathF.Floor((p.Y - _bottom) / Cell);
        if (col < 0 || row < 0 || col >= _cols || row >= _rows) return Exact(p);
        var pieces = _cells[row * _cols + col];
        if (pieces.Length == 0) return Far;
        float best = float.MaxValue;
        foreach (int i in pieces) best = MathF.Min(best, Sdf.Segment(p, _points[i - 1], _points[i], _thickness));
        return best;
    }

    /// <summary>Every piece asked, in order.</summary>
    public float Exact(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 1; i <= Pieces; i++) best = MathF.Min(best, Sdf.Segment(p, _points[i - 1], _points[i], _thickness));
        return best;
    }
}
