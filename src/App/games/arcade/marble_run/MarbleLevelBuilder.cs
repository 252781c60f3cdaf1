using Engine.Splines;

namespace Vantor.Games.MarbleRun;

/// <summary>Builds one level object: its board, the lift with its slots, and its maps with their splines, rails and pins.</summary>
public static class MarbleLevelBuilder
{
    public const float BoardFront = -7.0f;

    public static void Build(int index, Transform parent, MarbleTrackSweeps sweeps)
    {
        var look = MarbleTracks.Levels[index];
        var go = new GameObject("MarbleLevel" + (index + 1));
        go.transform.SetParent(parent, false);
        go.AddComponent<MarbleLevelLook>().sky = look.Sky;
        var level = go.AddComponent<MarbleLevelController>();
        Board(go.transform, look);
        level.ballContent = MarbleRunScene.Marker("Marbles", Vector3.Zero, go.transform);
        level.endPoint = MarbleRunScene.Marker("Lift Exit", MarbleTracks.Entry, go.transform);
        for (int i = 0; i < MarbleTracks.Slots; i++)
            level.startPoints.Add(MarbleRunScene.Marker("Slot " + (i + 1), MarbleTracks.Entry + new Vector3(0f, MarbleTracks.SlotGap * (i + 1), 0f), go.transform));
        Lift(go.transform, look);
        // the chute a deeper shade of the board, so the route reads as a solid lane between its rails
        var bed = Material.Lit(Color.Lerp(look.Rim, look.Board, 0.25f), 0.35f);
        var rail = Material.Lit(look.Rail, 0.9f);
        var shadow = Material.Unlit(Color.white, MaterialRenderMode.Transparent);
        var pins = new PinLook(Material.Lit(Color.Hex("#FFFDF7"), 0.85f), Material.Lit(look.Paddle, 0.8f), Material.Lit(Color.Hex("#FFC21F"), 1f));
        Groove(go.transform, look, sweeps);
        for (int map = 0; map < look.Maps; map++) BuildMap(go.transform, index, map, bed, rail, shadow, pins, sweeps);
        go.SetActive(false);
    }

    public readonly record struct PinLook(Material Post, Material Paddle, Material Gold);

    static void Board(Transform parent, MarbleTracks.Level look)
    {
        float back = MarbleTracks.BackZ(look.Maps) + 0.4f, front = BoardFront, left = BoardLeft, right = BoardRight;
        var size = BoardSize(look.Maps);
        var centre = new Vector3((left + right) / 2f, -0.3f, (front + back) / 2f);
        var shapes = BoardShapes(look.Maps);
        MarbleArt.Part("Board", parent, Shape(shapes[0]), Material.Lit(look.Board, 0.25f), centre);
        var rim = Material.Lit(look.Rim, 0.35f);
        var across = Shape(shapes[1]);
        var along = Shape(shapes[2]);
        MarbleArt.Part("Board Rim Front", parent, across, rim, new Vector3(centre.X, 0.1f, front + 0.15f));
        MarbleArt.Part("Board Rim Back", parent, across, rim, new Vector3(centre.X, 0.1f, back - 0.15f));
        MarbleArt.Part("Board Rim Left", parent, along, rim, new Vector3(left + 0.15f, 0.1f, centre.Z));
        MarbleArt.Part("Board Rim Right", parent, along, rim, new Vector3(right - 0.15f, 0.1f, centre.Z));
        var shade = new GameObject("Board Shadow");
        shade.transform.SetParent(parent, false);
        shade.transform.position = new Vector3(centre.X, -0.62f, centre.Z - 0.3f);
        var blob = shade.AddComponent<BlobShadow>();
        blob.size = size.X * 1.14f;
        blob.aspect = new Vector2(1f, size.Z / size.X);
        blob.opacity = 0.45f;
        blob.groundHeight = -0.62f;
    }

    /// <summary>The longest route pressed faintly into the board, so the player sees where the track can grow.</summary>
    static void Groove(Transform parent, MarbleTracks.Level look, MarbleTrackSweeps sweeps)
    {
        var tint = Material.Lit(UIKit.Darker(look.Board, 0.93f), 0.1f);
        var holder = new GameObject("Route Groove");
        holder.transform.SetParent(parent, false);
        sweeps.FitGroove(MarbleArt.Part("Groove", holder.transform, null, tint, Vector3.Zero).GetComponent<MeshFilter>()!, look.Maps);
    }

    const float BoardLeft = -7.6f, BoardRight = 6.4f;

    static Vector3 BoardSize(int maps) => new(BoardRight - BoardLeft, 0.6f, MarbleTracks.BackZ(maps) + 0.4f - BoardFront);

    // a board's size follows its number of maps only: levels of the same size share its meshes (board, rim across, rim
    // along); each shape is a key and its builder, so the build and the hub's warm-up shape the same geometry
    static (string key, Func<Mesh> build)[] BoardShapes(int maps)
    {
        var size = BoardSize(maps);
        string key = "Marble Board " + maps;
        return new (string, Func<Mesh>)[]
        {
            (key, () => RoundedBoxMesh.Create(size, 0.28f, 4)),
            (key + " Rim Across", () => RoundedBoxMesh.Create(new Vector3(size.X, 0.3f, 0.3f), 0.13f, 3)),
            (key + " Rim Along", () => RoundedBoxMesh.Create(new Vector3(0.3f, 0.3f, size.Z), 0.13f, 3)),
        };
    }

    static float LiftHeight => MarbleTracks.SlotGap * (MarbleTracks.Slots + 1) + 0.3f;

    // the lift's tube, ring, posts and cap
    static readonly (string key, Func<Mesh> build)[] s_liftShapes =
    {
        ("Marble Lift Tube", () => PrimitiveMeshes.Cylinder(0.46f, LiftHeight, 24)),
        ("Marble Lift Ring", () => PrimitiveMeshes.Torus(0.48f, 0.09f, 28, 10)),
        ("Marble Lift Post", () => PrimitiveMeshes.Cylinder(0.06f, LiftHeight, 10)),
        ("Marble Lift Cap", () => PrimitiveMeshes.Sphere(0.2f, 16, 10)),
    };

    static Mesh Shape((string key, Func<Mesh> build) shape) => MeshCache.Get(shape.key, shape.build);

    /// <summary>
    /// Shapes every level's board and the lift into the run-long mesh store (pure geometry, any thread: the hub's
    /// warm-up), so the first visit only copies them.
    /// </summary>
    public static void PrepareShapes()
    {
        foreach (var look in MarbleTracks.Levels)
            foreach (var (key, build) in BoardShapes(look.Maps)) MeshCache.Template(key, build);
        foreach (var (key, build) in s_liftShapes) MeshCache.Template(key, build);
    }

    static void Lift(Transform parent, MarbleTracks.Level look)
    {
        float height = LiftHeight;
        var glass = Material.Lit(new Color(0.78f, 0.94f, 1f, 0.5f), 1f);
        glass.renderMode = MaterialRenderMode.Transparent;
        var e = MarbleTracks.Entry;
        MarbleArt.Part("Lift Tube", parent, Shape(s_liftShapes[0]), glass, new Vector3(e.X, height / 2f, e.Z));
        var rim = Material.Lit(look.Rail, 0.9f);
        var ring = Shape(s_liftShapes[1]);
        MarbleArt.Part("Lift Base", parent, ring, rim, new Vector3(e.X, 0.05f, e.Z));
        MarbleArt.Part("Lift Top", parent, ring, rim, new Vector3(e.X, height, e.Z));
        var post = Shape(s_liftShapes[2]);
        foreach (float side in new[] { -1f, 1f })
            MarbleArt.Part("Lift Post", parent, post, rim, new Vector3(e.X + side * 0.5f, height / 2f, e.Z));
        var cap = Material.Lit(Color.Hex("#FFFDF7"), 0.8f);
        MarbleArt.Part("Lift Cap", parent, Shape(s_liftShapes[3]), cap, new Vector3(e.X, height + 0.12f, e.Z));
    }

    static void BuildMap(Transform parent, int level, int index, Material bed, Material rail, Material shadow, PinLook pins, MarbleTrackSweeps sweeps)
    {
        var go = new GameObject("Map " + (index + 1));
        go.transform.SetParent(parent, false);
        var map = go.AddComponent<MarbleMapController>();
        map.maxBallInMap = MarbleTracks.MaxBalls(index);
        var route = MarbleTracks.Map(index);
        for (int n = 0; n < route.Count; n++)
        {
            var points = route[n];
            var sgo = new GameObject("Spline " + (n + 1));
            sgo.transform.SetParent(go.transform, false);
            var spline = sgo.AddComponent<Spline>();
            // the route is one closed loop: each spline is steered by its neighbours so the joins are smooth
            var previous = route[(n + route.Count - 1) % route.Count];
            var next = route[(n + 1) % route.Count];
            spline.SetPoints(points, previous[^2], next[1]);
            map.trackSplines.Add(spline);
        }
        // the whole route is drawn as three meshes (shadow, bed, rails) rather than three per spline; they are swept on
        // workers while the levels go up and handed over at the end of the build
        var materials = new[] { shadow, bed, rail };
        for (int part = 0; part < MarbleTrackSweeps.Parts; part++)
            sweeps.Fit(MarbleArt.Part(MarbleTrackSweeps.PartName(part), go.transform, null, materials[part], Vector3.Zero).GetComponent<MeshFilter>()!, part, index);
        // the pins (sixteen objects each, a few hundred a visit) go up when the map is first shown
        map.buildPins = () =>
        {
            int count = MarbleTracks.Pins(level, index);
            float total = map.TotalLength;
            for (int j = 0; j < count; j++)
            {
                float d = total * (0.08f + 0.86f * (j + 0.5f) / count);
                var (at, tangent) = Along(map.trackSplines, d);
                MarbleBarrierBuilder.Build(go.transform, j, at, tangent, pins);
            }
        };
        go.SetActive(false);
    }

    static (Vector3 at, Vector3 tangent) Along(List<Spline> splines, float d)
    {
        foreach (var s in splines)
        {
            if (d <= s.length) return (s.GetPointAtDistance(d), s.GetTangentAtDistance(d));
            d -= s.length;
        }
        var last = splines[^1];
        return (last.GetPointAtDistance(last.length), last.GetTangentAtDistance(last.length));
    }
}
