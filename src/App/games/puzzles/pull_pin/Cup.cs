namespace Vantor.PullThePin;

/// <summary>The jar at the bottom: counts the marbles inside its counting box.</summary>
public sealed class Cup : Component
{
    public const string Tag = "PullThePin/Cup";

    public Vector2 size = new(4.2f, 2.1f);
    public Vector3 offset = new(0f, 1.05f, 0f);

    Vector2 BoxCentre => new(transform.position.X + offset.X, transform.position.Y + offset.Y);

    /// <summary>Coloured marbles in the box; marks every marble found there as in the cup.</summary>
    public int GetCurrentColoredObjectsInCup() => Count(onlyColoured: true);

    /// <summary>All marbles in the box.</summary>
    public int GetCurrentObjectInCup() => Count(onlyColoured: false);

    // asked every physics step: the hits go into a kept buffer, grown when the box holds more
    Collider2D[] _hits = new Collider2D[64];

    int Count(bool onlyColoured)
    {
        int found = Physics2D.OverlapBoxNonAlloc(BoxCentre, size, 0f, _hits);
        while (found == _hits.Length)
        {
            _hits = new Collider2D[_hits.Length * 2];
            found = Physics2D.OverlapBoxNonAlloc(BoxCentre, size, 0f, _hits);
        }
        int n = 0;
        for (int i = 0; i < found; i++)
        {
            var c = _hits[i];
            if (c is null || !c.gameObject.CompareTag(Marble.Tag)) continue;
            var m = c.GetComponent<Marble>();
            if (m is null) continue;
            m.isInCup = true;
            if (!onlyColoured || m.hasColor) n++;
        }
        return n;
    }
}
