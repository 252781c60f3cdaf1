using System.Diagnostics;

namespace Vantor.Dev;

/// <summary>The median cost of one physics step, for each world and for both together, in milliseconds.</summary>
public readonly record struct PhysicsBenchResult(double median3DMs, double median2DMs, double medianStepMs, int bodies3D, int bodies2D)
{
    public override string ToString()
        => $"physics step: {medianStepMs:F2} ms median ({bodies3D} 3D bodies {median3DMs:F2} ms, {bodies2D} 2D bodies {median2DMs:F2} ms)";
}

/// <summary>
/// A pile of 300 boxes and a heap of 500 2D bodies, all in contact, stepped at the fixed rate. Resets the
/// engine before and after, so run it on its own.
/// </summary>
public static class PhysicsBench
{
    public static PhysicsBenchResult Run(int steps = 120)
    {
        // untimed passes first, long enough for the runtime to finish compiling the hot paths
        var warm = Stopwatch.StartNew();
        do Measure(30); while (warm.Elapsed.TotalSeconds < 2.0);
        return Measure(steps);
    }

    static PhysicsBenchResult Measure(int steps)
    {
        EngineHost.ResetEngineState();
        var host = new EngineHost(new HeadlessBackend(), 1f / 60f);
        try
        {
            Physics.autoSimulation = false;
            Physics2D.autoSimulation = false;
            BuildPile();
            BuildHeap();
            float dt = Time.fixedDeltaTime;
            // a few steps to bring every body into contact; measuring starts while the piles still move
            for (int i = 0; i < 10; i++) { Physics.Simulate(dt); Physics2D.Simulate(dt); }
            var t3 = new double[steps];
            var t2 = new double[steps];
            var sw = new Stopwatch();
            for (int i = 0; i < steps; i++)
            {
                sw.Restart();
                Physics.Simulate(dt);
                t3[i] = sw.Elapsed.TotalMilliseconds;
                sw.Restart();
                Physics2D.Simulate(dt);
                t2[i] = sw.Elapsed.TotalMilliseconds;
            }
            var total = t3.Zip(t2, (a, b) => a + b).ToArray();
            return new PhysicsBenchResult(Median(t3), Median(t2), Median(total), 300, 500);
        }
        finally
        {
            host.Shutdown();
            EngineHost.ResetEngineState();
        }
    }

    public static void BuildPile()
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        int n = 0;
        for (int y = 0; n < 300; y++)
            for (int x = 0; x < 10 && n < 300; x++)
                for (int z = 0; z < 10 && n < 300; z++, n++)
                {
                    var go = new GameObject("Box");
                    // staggered rows and a slight turn keep the pile shifting while it is measured
                    float shift = (y % 2) * 0.5f;
                    go.transform.position = new Vector3(x * 1.05f - 5f + shift, 0.55f + y * 1.1f, z * 1.05f - 5f + shift);
                    go.transform.rotation = Quaternion.Euler(0f, (x * 7 + z * 13 + y * 5) % 30, 0f);
                    go.AddComponent<BoxCollider>();
                    go.AddComponent<Rigidbody>();
                }
    }

    public static void BuildHeap()
    {
        var ground = new GameObject("Ground2D");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(30f, 1f);
        foreach (var x in new[] { -15f, 15f })
        {
            var wall = new GameObject("Wall2D");
            wall.transform.position = new Vector3(x, 10f, 0f);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 20f);
        }
        for (int i = 0; i < 500; i++)
        {
            var go = new GameObject("Token");
            go.transform.position = new Vector3(-14f + (i % 28) * 1.02f, 0.5f + (i / 28) * 1.02f, 0f);
            if (i % 2 == 0) go.AddComponent<CircleCollider2D>().radius = 0.5f;
            else go.AddComponent<BoxCollider2D>();
            go.AddComponent<Rigidbody2D>();
        }
    }

    static double Median(double[] values)
    {
        var s = values.OrderBy(v => v).ToArray();
        return s.Length == 0 ? 0 : s[s.Length / 2];
    }
}
