namespace Vantor.Games.CutGrass;

/// <summary>
/// The hidden mowers, put together one a frame from the frame after the lawn opens (only the shown one is built with the scene), or
/// at once when the player picks one that is not there yet.
/// </summary>
public sealed class MowerShelf : Component
{
    public GameObject[] models = Array.Empty<GameObject>();
    public Action<Transform>?[] pending = Array.Empty<Action<Transform>?>();

    // the frame the lawn opens in is part of the player's wait for it: the first hidden mower comes a frame later
    [NonSerialized] bool _opened;

    protected override void Update()
    {
        if (!_opened) { _opened = true; return; }
        for (int i = 0; i < pending.Length; i++)
            if (pending[i] is not null) { Ensure(i); return; }
        enabled = false;
    }

    /// <summary>Builds model <paramref name="index"/> now if it is still waiting.</summary>
    public void Ensure(int index)
    {
        if (index < 0 || index >= pending.Length || pending[index] is not { } build) return;
        pending[index] = null;
        build(models[index].transform);
    }
}
