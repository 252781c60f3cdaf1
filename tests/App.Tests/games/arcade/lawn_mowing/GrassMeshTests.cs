using Vantor.CutGrass2;
using static App.Tests.Games.LawnMowing.LawnPlay;

namespace App.Tests.Games.LawnMowing;

/// <summary>The lawn as one mesh of 5,000 blades: its size, its trigger capsules, cuts, the end check and a replay.</summary>
public sealed class GrassMeshTests : IDisposable
{
    readonly LawnPlay _play = new();
    // the mower is still gliding in through the gate: nothing is cut yet
    public GrassMeshTests() => _play.Open();
    public void Dispose() => _play.Dispose();

    static Mesh Shown => Lawn.meshFilter!.sharedMesh!;
    // a blade is one pointed triangle
    const int BladeIndices = 3;

    static Vector3 BladeBase(int b)
    {
        var v = Shown.vertices;
        var idx = Shown.GetIndices(0);
        // the two root corners of the blade (lowest y among its corners)
        var pts = Enumerable.Range(0, BladeIndices).Select(k => v[idx[BladeIndices * b + k]]).Distinct().OrderBy(p => p.Y).Take(2).ToArray();
        return (pts[0] + pts[1]) / 2f;
    }

    [Fact]
    public void The_first_lawn_is_5000_blades_in_one_mesh_over_about_4_9_by_9_9_units()
    {
        Assert.Equal(5000, Lawn.BladeCount);
        Assert.Equal(15000, Shown.vertexCount);
        Assert.Equal(1, Shown.subMeshCount);
        Assert.Equal(15000, Shown.GetIndices(0).Length);
        var b = Shown.bounds;
        Assert.InRange(b.size.X, 4.8f, 5.2f);
        Assert.InRange(b.size.Z, 9.8f, 10.2f);
        Assert.InRange(b.min.X, -0.2f, 0.05f);
        Assert.InRange(b.min.Z, -0.2f, 0.05f);
        // one renderer draws the whole lawn: no object per blade
        Assert.Single(EngineObject.FindObjectsOfType<MeshRenderer>(), r => r.GetComponent<GrassMeshGenerate>() != null && r.gameObject.activeInHierarchy);
        Assert.Equal(0, Lawn.transform.GetChild(0).childCount);
    }

    [Fact]
    public void Every_blade_has_its_capsule_in_the_trigger_index_beside_its_own_grid_point()
    {
        var grid = Lawn.triggers;
        Assert.Equal(Lawn.BladeCount, grid.count);
        Assert.Equal(grid.count, grid.enabledCount);
        var origin = Lawn.transform.position;
        foreach (int b in new[] { 0, 1, 49, 50, 2500, 4999 })
        {
            var capsule = grid.BoundsAt(b);
            Assert.Equal(0.2f, capsule.size.X, 3);
            Assert.Equal(1f, capsule.size.Y, 3);
            Assert.Equal(0.5f, capsule.center.Y - origin.Y, 3);
            var blade = BladeBase(b);
            var c = capsule.center - origin;
            // both jitter by at most randomRadius around the same grid point
            Assert.True(new Vector2(c.X - blade.X, c.Z - blade.Z).Length() <= 2f * Lawn.randomRadius + 0.05f, $"blade {b}");
            Assert.Equal(b, Lawn.dicMesh[grid.IdAt(b)]);
            // the index finds the capsule where it stands
            var found = new List<int>();
            grid.Overlap(capsule.center, 0.01f, 0.02f, found);
            Assert.Contains(grid.IdAt(b), found);
        }
    }

    [Fact]
    public void A_blade_cut_twice_falls_once_and_the_cuts_of_a_frame_reach_the_mesh_in_one_upload()
    {
        int id = Lawn.grassCol[10];
        int version = Shown.version;
        TheMower.OnGrassEnter(id);
        TheMower.OnGrassEnter(Lawn.grassCol[11]);
        TheMower.OnGrassEnter(Lawn.grassCol[12]);
        Assert.Equal(version, Shown.version);
        _play.Step();
        Assert.Equal(version + 1, Shown.version);
        var idx = Shown.GetIndices(0);
        var v = Shown.vertices;
        Assert.All(Enumerable.Range(0, BladeIndices), k => Assert.Equal(Vector3.Zero, v[idx[BladeIndices * 10 + k]]));
        // its neighbours on either side stand
        Assert.DoesNotContain(Vector3.Zero, Enumerable.Range(0, BladeIndices).Select(k => v[idx[BladeIndices * 9 + k]]));
        Assert.DoesNotContain(Vector3.Zero, Enumerable.Range(0, BladeIndices).Select(k => v[idx[BladeIndices * 13 + k]]));
        Assert.Equal(4997, Maps.currentMap!.RemainingGrass);

        Lawn.MowerGrass(id);
        TheMower.OnGrassEnter(id);
        version = Shown.version;
        _play.Step();
        Assert.Equal(4997, Maps.currentMap!.RemainingGrass);
        Assert.Equal(version, Shown.version);
        Assert.Equal(v, Shown.vertices);
        // a capsule of no lawn is ignored
        Lawn.MowerGrass(-5);
        Assert.False(Lawn.HasCutAllGrass());
    }

    [Fact]
    public void The_end_check_fires_on_the_last_blade_logs_and_ends_the_round()
    {
        var logs = new List<string>();
        void OnLog(string m, string s, LogType t) => logs.Add(m);
        Debug.logMessageReceived += OnLog;
        try
        {
            _play.Seconds(1.1f);
            _play.CutAllBut(1);
            Assert.DoesNotContain("Has Cut All Grass", logs);
            Assert.False(Flow.hasCompleteRound);
            TheMower.OnGrassEnter(Lawn.grassCol[^1]);
            _play.Step();
            Assert.Single(logs, l => l == "Has Cut All Grass");
            Assert.True(Flow.hasCompleteRound);
            Assert.True(PanelShown);
            Assert.False(TheMower.col!.enabled);
            // parked far out of sight (kept no higher than its ride height)
            Assert.Equal(10000f, MowerAt.X);
            Assert.Equal(10000f, MowerAt.Z);
            Assert.All(Shown.vertices, p => Assert.Equal(Vector3.Zero, p));
        }
        finally { Debug.logMessageReceived -= OnLog; }
    }

    [Fact]
    public void Playing_the_map_again_stands_every_blade_and_enables_every_capsule()
    {
        _play.CutAllBut(40);
        Maps.PlayMap();
        _play.Step();
        Assert.Equal(5000, Maps.currentMap!.RemainingGrass);
        Assert.Equal(15000, Shown.vertexCount);
        Assert.DoesNotContain(Shown.vertices, p => p == Vector3.Zero);
        Assert.False(Lawn.HasCutAllGrass());
    }
}
