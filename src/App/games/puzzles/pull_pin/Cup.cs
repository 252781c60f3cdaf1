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

    int Count(bool onlyColoured)
    {
        int n = 0;
        foreach (var c in Physics2D.OverlapBoxAll(BoxCentre, size, 0f))
        {
            if (c is null || !c.gameObject.CompareTag(Marble.Tag)) continue;
            var m = c.GetComponent<Marble>();
            if (m is null) continue;
            m.isInCup = true;
            if (!onlyColoured || m.hasColor) n++;
        }
        return n;
    }
}
