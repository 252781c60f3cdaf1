namespace Vantor.CutGrass2;

/// <summary>
/// The parked gardens, one per template, each made the first time it is asked for and let go once the player has
/// moved on from it. Building all ten at open held the game's opening up, and keeping them all cost a few
/// megabytes of geometry each; at most the garden in play and the one after it are needed at a time.
/// </summary>
public sealed class GardenList : IReadOnlyList<GameObject>
{
    readonly MapManager _owner;
    readonly GameObject?[] _maps;

    public GardenList(MapManager owner, int count)
    {
        _owner = owner;
        _maps = new GameObject?[count];
    }

    public int Count => _maps.Length;

    public GameObject this[int index] => _maps[index] is { } made && made ? made : _maps[index] = _owner.Park(index);

    /// <summary>Whether the garden at <paramref name="index"/> exists now.</summary>
    public bool IsMade(int index) => _maps[index] is { } made && made;

    /// <summary>How many gardens exist now.</summary>
    public int MadeCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _maps.Length; i++) if (IsMade(i)) n++;
            return n;
        }
    }

    /// <summary>Makes the garden at <paramref name="index"/> if it does not exist; false when it already did.</summary>
    public bool Prepare(int index)
    {
        if (IsMade(index)) return false;
        _ = this[index];
        return true;
    }

    /// <summary>Lets go of the garden at <paramref name="index"/>, its template and its own meshes; it is made again if asked for.</summary>
    public void Release(int index)
    {
        if (_maps[index] is { } map && map) EngineObject.Destroy(map);
        _maps[index] = null;
        _owner.ForgetTemplate(index);
    }

    public IEnumerator<GameObject> GetEnumerator()
    {
        for (int i = 0; i < _maps.Length; i++) yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
