namespace Vantor.CutGrass2;

/// <summary>
/// A plain cutting trigger (a blade on a hedge trimmer, a second mower): every physics step it cuts the blades
/// inside it. Its cuts run the end check too, so a lawn it finishes ends its round.
/// </summary>
public sealed class GrassMower : Component
{
    public float radius = 0.3f;
    public float height = 1f;
    public MapManager? mapManager;

    [NonSerialized] readonly List<int> _inside = new();

    protected override void Start() => mapManager = MapManager.Instance;

    protected override void FixedUpdate()
    {
        if (mapManager == null || mapManager.currentMap?.grassGenerator is not { } generator) return;
        var grid = generator.triggers;
        if (grid.tag != GrassMeshGenerate.GrassTag) return;
        _inside.Clear();
        grid.Overlap(transform.position, radius, height, _inside);
        if (_inside.Count == 0) return;
        foreach (int id in _inside)
        {
            generator.MowerGrass(id);
            grid.SetEnabled(id, false);
        }
        generator.HasCutAllGrass();
    }
}
