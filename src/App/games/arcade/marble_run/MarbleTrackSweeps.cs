using Engine.Splines;

namespace Vantor.Games.MarbleRun;

/// <summary>
/// The routes' meshes (shadow, bed and rails of each map's route, and the boards' grooves) for one visit: the routes are sampled as the build
/// starts, swept on workers while the levels go up (a route is the same on every level, so once each), and handed to
/// the maps' track parts when the build ends. Sweeping them one level after another was most of the opening.
/// </summary>
public sealed class MarbleTrackSweeps
{
    static readonly (string part, string mesh, Func<List<List<Vector3>>, string, Mesh> sweep)[] s_parts =
    {
        ("Track Shadow", "Marble Track Shadow", (paths, name) => MarbleTrackMesh.SoftShadow(paths, 1.9f, 0.012f, new Vector2(0.2f, -0.26f), new Color(0.1f, 0.1f, 0.2f, 0.42f), name)),
        ("Track Bed", "Marble Track Bed", (paths, name) => MarbleTrackMesh.Ribbon(paths, 0.78f, 0.02f, name)),
        ("Rails", "Marble Rails", MarbleTrackMesh.Rails),
        // the longest route of a level pressed faintly into its board: a level's last map's route, so only those
        ("Groove", "Marble Route Groove", (paths, name) => MarbleTrackMesh.Ribbon(paths, 0.95f, 0.004f, name)),
    };

    const int GroovePart = 3;

    /// <summary>The parts every map's route is drawn with (the groove is the boards').</summary>
    public static int Parts => GroovePart;
    public static string PartName(int part) => s_parts[part].part;

    readonly List<List<Vector3>>[] _paths;
    readonly (int part, int map)[] _jobs;
    // the next job to take and the jobs done: workers and, at the end of the build, the building thread take them in
    // turn, so the build never waits for a worker that has not started (on a loaded machine that was most of it)
    int _taken = -1, _done;
    readonly ManualResetEventSlim _allDone = new(false);
    readonly List<(MeshFilter filter, int part, int map)> _waiting = new();

    /// <summary>Samples every map's route (quick, here) and starts the sweeps on workers.</summary>
    public MarbleTrackSweeps(Transform parent)
    {
        int maps = MarbleTracks.MostMaps;
        _paths = new List<List<Vector3>>[maps];
        var holder = new GameObject("Route Samples");
        holder.transform.SetParent(parent, false);
        for (int m = 0; m < maps; m++)
        {
            var route = MarbleTracks.Map(m);
            _paths[m] = new List<List<Vector3>>(route.Count);
            for (int n = 0; n < route.Count; n++)
            {
                // the route is one closed loop: each spline is steered by its neighbours so the joins are smooth
                var s = holder.AddComponent<Spline>();
                s.SetPoints(route[n], route[(n + route.Count - 1) % route.Count][^2], route[(n + 1) % route.Count][1]);
                _paths[m].Add(MarbleArt.Thin(s.sampledPositions));
            }
        }
        EngineObject.DestroyImmediate(holder);
        // counted, then filled: a list of pairs was compiled at the first visit
        int count = 0;
        for (int m = 0; m < maps; m++)
            for (int part = 0; part < s_parts.Length; part++)
                if (part != GroovePart || MarbleTracks.SomeLevelHasMaps(m + 1)) count++;
        _jobs = new (int part, int map)[count];
        count = 0;
        for (int m = 0; m < maps; m++)
            for (int part = 0; part < s_parts.Length; part++)
                if (part != GroovePart || MarbleTracks.SomeLevelHasMaps(m + 1)) _jobs[count++] = (part, m);
        if (_jobs.Length == 0) _allDone.Set();
        int workers = Math.Min(_jobs.Length, Math.Max(1, Environment.ProcessorCount - 1));
        for (int w = 0; w < workers; w++) Task.Run(TakeJobs);
    }

    // a job that throws is left to the build: its own ask for that mesh shapes it again and the fault shows there
    void TakeJobs()
    {
        int i;
        while ((i = Interlocked.Increment(ref _taken)) < _jobs.Length)
        {
            try { Mesh(_jobs[i].part, _jobs[i].map); }
            catch (Exception) { }
            finally { if (Interlocked.Increment(ref _done) == _jobs.Length) _allDone.Set(); }
        }
    }

    /// <summary>The scene's mesh of one part of a map's route (swept by the first caller).</summary>
    Mesh Mesh(int part, int map) => MeshCache.Shared(s_parts[part].mesh + " " + map, () => s_parts[part].sweep(_paths[map], s_parts[part].mesh));

    /// <summary>A track part that takes its route's mesh when the build ends.</summary>
    public void Fit(MeshFilter filter, int part, int map) => _waiting.Add((filter, part, map));

    /// <summary>A board's groove, which takes the route of the level's last map when the build ends.</summary>
    public void FitGroove(MeshFilter filter, int maps) => _waiting.Add((filter, GroovePart, maps - 1));

    /// <summary>Sweeps what no worker has taken, waits for the rest and hands every track part its mesh; call before the build ends.</summary>
    public void Finish()
    {
        TakeJobs();
        _allDone.Wait();
        _allDone.Dispose();
        for (int i = 0; i < _waiting.Count; i++)
        {
            var (filter, part, map) = _waiting[i];
            filter.sharedMesh = Mesh(part, map);
        }
        _waiting.Clear();
    }
}
