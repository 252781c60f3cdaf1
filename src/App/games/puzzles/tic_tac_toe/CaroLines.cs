using CaroType = Game_Caro.CaroItemData.CaroType;

namespace Game_Caro;

/// <summary>
/// The line scan over a square board kept as one array, row by row. From each mark of a type it walks
/// along a row (step 1), the rising diagonal (step row - 1), a column (step row) and the falling diagonal
/// (step row + 1); the row test at each step keeps the walk on one real line.
/// </summary>
public static class CaroLines
{
    /// <summary>Found the wished count and only checking: the line is complete.</summary>
    public const int Complete = -2;
    public const int None = -1;

    /// <summary>
    /// With <paramref name="isCheck"/>: <see cref="Complete"/> when a line holds <paramref name="wishNumber"/> of the type
    /// (its cells go to <paramref name="found"/>). Otherwise the free cell that completes such a line, or <see cref="None"/>.
    /// </summary>
    public static int DetectBestPath(IReadOnlyList<CaroType> board, int row, CaroType type, int wishNumber, bool isCheck, List<int>? found = null)
    {
        int[] steps = { 1, row - 1, row, row + 1 };
        var list = found ?? new List<int>();
        for (int i = 0; i < board.Count; i++)
        {
            if (board[i] != type) continue;
            foreach (int step in steps)
            {
                int r = Process(board, row, type, i, step, wishNumber, step == 1, isCheck, list);
                if (r != None) return r;
            }
        }
        list.Clear();
        return None;
    }

    public static int Process(IReadOnlyList<CaroType> board, int row, CaroType type, int center, int number, int wishNumber, bool sameRow, bool isCheck, List<int> found)
    {
        found.Clear();
        found.Add(center);
        int count = 1;
        for (int dir = 1; dir >= -1; dir -= 2)
        {
            int gap = None, prev = center;
            for (int idx = center + dir * number; idx >= 0 && idx < board.Count; idx += dir * number)
            {
                var cell = board[idx];
                if (cell != CaroType.None && cell != type) break;
                bool rowOk = sameRow ? idx / row == prev / row : idx / row != prev / row;
                if (!rowOk) break;
                if (cell == type) { found.Add(idx); count++; }
                else gap = idx;
                prev = idx;
                if (count != wishNumber) continue;
                if (isCheck) return Complete;
                if (cell == CaroType.None) return idx;
                if (gap != None) return gap;
            }
        }
        return None;
    }

    /// <summary>The middle cell of a found line and the turn of the line drawn through it (a vertical bar at 0 degrees).</summary>
    public static (int middle, float angle) CenterPoint(IReadOnlyList<int> found)
    {
        if (found.Count < 3) return (None, 0f);
        int min = found.Min(), max = found.Max();
        int middle = found.FirstOrDefault(i => i != min && i != max, None);
        float angle = Math.Abs(found[1] - found[0]) switch { 1 => 90f, 2 => -45f, 3 => 0f, 4 => 45f, _ => 0f };
        return (middle, angle);
    }
}
