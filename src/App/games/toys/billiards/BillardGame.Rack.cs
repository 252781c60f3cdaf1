namespace Vantor;

public sealed partial class BillardGame
{
    public const float RackSpacing = 0.08f;
    public const float CueCell = 0.2f;
    public const int CueRows = 10, CueColumns = 11;

    /// <summary>Table position of ball <paramref name="j"/> (from 0) of rack row <paramref name="r"/> (1 to 5).</summary>
    public static Vector3 RackSpot(int r, int j) => new((1 - r) * 0.04f + j * RackSpacing, 0f, (r - 1) * RackSpacing);

    /// <summary>
    /// The first free cell for the cue ball behind the rack, searching row by row from the head of the rack
    /// and, in a row, outwards from the middle with the right-hand cell first. Cells are taken by the
    /// numbered balls lying in them. Null when every cell is taken.
    /// </summary>
    public static Vector3? FindCueSpot(IEnumerable<Vector3> numberedBalls)
    {
        var taken = new bool[CueRows, CueColumns];
        foreach (var p in numberedBalls)
        {
            int col = (int)(p.X / CueCell) + 5;
            int row = (int)((-1f - p.Z) / CueCell);
            if (col >= 0 && col < CueColumns && row >= 0 && row < CueRows) taken[row, col] = true;
        }
        for (int row = 0; row < CueRows; row++)
            for (int m = 0; m <= 5; m++)
            {
                if (!taken[row, 5 + m]) return new Vector3(m * CueCell, 0f, -(row * CueCell + 1f));
                if (!taken[row, 5 - m]) return new Vector3(-m * CueCell, 0f, -(row * CueCell + 1f));
            }
        return null;
    }

    /// <summary>Sets the numbered balls out in their triangle and the cue ball behind them.</summary>
    public void Rack()
    {
        foreach (var b in balls)
        {
            if (!b) continue;
            b.isKinematic = true;
            b.gameObject.SetActive(true);
        }
        int k = 0;
        for (int r = 1; r <= 5; r++)
            for (int j = 0; j < r && k < Math.Min(NumberedBalls, balls.Length); j++, k++)
                Lay(balls[k], RackSpot(r, j), Random.Range(-30f, 30f));
        foreach (var b in balls)
        {
            if (!b) continue;
            b.isKinematic = false;
            b.velocity = Vector3.Zero;
            b.angularVelocity = Vector3.Zero;
        }
        placeCueBall();
        initialized = true;
    }

    public void placeCueBall()
    {
        if (cueBall is null || !cueBall) return;
        var lying = new List<Vector3>();
        for (int i = 0; i < Math.Min(NumberedBalls, balls.Length); i++)
            if (balls[i] && balls[i].gameObject.activeSelf && balls[i] != cueBall) lying.Add(balls[i].transform.localPosition);
        cueBall.isKinematic = true;
        var spot = FindCueSpot(lying);
        if (spot is null) return;
        cueBall.gameObject.SetActive(true);
        Lay(cueBall, spot.Value, 0f);
        cueBall.isKinematic = false;
        cueBall.velocity = Vector3.Zero;
        cueBall.angularVelocity = Vector3.Zero;
    }

    /// <summary>Puts a ball on a table spot with its number facing up.</summary>
    void Lay(Rigidbody b, Vector3 local, float turn)
    {
        b.transform.localPosition = local;
        b.transform.localRotation = Quaternion.Euler(0f, turn, 0f) * Quaternion.Euler(90f, 0f, 0f);
        var world = b.transform.position;
        b.position = world;
        b.rotation = b.transform.rotation;
    }
}
