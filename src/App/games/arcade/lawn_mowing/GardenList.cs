namespace Vantor.CutGrass2;

/// <summary>
/// The parked gardens, one per template, each made the first time it is asked for: building all ten (their props
/// batched) held the game's opening up by a tenth of a second, and only the garden in play is needed at once.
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

    public GameObject this[int index] => _maps[index] ??= _owner.Park(index);

    /// <summary>Whether the garden at <paramref name="index"/> exists yet.</summary>
    public bool IsMade(int index) => _maps[index] is not null;

    /// <summary>Makes the next garden not made yet; false when all are.</summary>
    public bool MakeNext()
    {
        for (int i = 0; i < _maps.Length; i++)
            if (_maps[i] is null) { _ = this[i]; return true; }
        return false;
    }

    public IEnumerator<GameObject> GetEnumerator()
    {
        for (int i = 0; i < _maps.Length; i++) yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
