/*
 * Asks the 3D query calls over kinematic crates and checks two costs: bytes allocated per call,
 * and references left behind once a scene closes. The first test warms the queries up and then
 * measures this thread's allocation counter. The second has a helper open, query and replace a
 * scene, so only weak references come back to be checked after a collection.
 */
using System.Runtime.CompilerServices;

namespace Engine.Tests.Simulation;

/// <summary>3D queries asked every frame make no garbage and keep nothing of a closed scene.</summary>
public class Physics3DSteadyTests : PhysicsTestBase
{
    [Fact]
    public void Checks_and_overlaps_asked_every_frame_make_no_garbage()
    {
        Floor();
        for (int i = 0; i < 4; i++) Box(new Vector3(i * 1.2f, 0.5f, 0f), "Crate " + i).isKinematic = true;
        var found = new Collider[8];
        var hits = new RaycastHit[8];
        // Joined with & rather than &&, so each query runs even when an earlier one is false. The
        // ray at height 0.5 passes above the floor's top at 0 and crosses the crates at x = 0,
        // 1.2, 2.4 and 3.6, hence exactly 4 hits.
        bool Ask() =>
            Physics.CheckSphere(new Vector3(1.2f, 0.5f, 0f), 0.8f)
            & !Physics.CheckSphere(new Vector3(0f, 9f, 0f), 0.5f)
            & Physics.CheckBox(new Vector3(2.4f, 0.5f, 0f), new Vector3(0.3f), Quaternion.Identity)
            & Physics.OverlapSphereNonAlloc(new Vector3(1.8f, 0.5f, 0f), 1f, found) >= 2
            & Physics.RaycastNonAlloc(new Vector3(-3f, 0.5f, 0f), Vector3.UnitX, hits) == 4;
        host.Step();
        // This first call also absorbs one-time allocations before the counter is read.
        Assert.True(Ask());
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Ask();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_closed_scene_s_colliders_are_not_kept_by_the_queries_that_found_them()
    {
        var weak = OpenQueryAndClose();
        for (int i = 0; i < 3; i++) host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(weak, w => Assert.False(w.TryGetTarget(out _), "a closed scene's collider is still held"));
    }

    /// <summary>
    /// Must not be inlined: the colliders and buffers used here could otherwise stay reachable from
    /// the test's own frame and survive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    List<WeakReference<Collider>> OpenQueryAndClose()
    {
        string name = $"crates-{Guid.NewGuid():N}";
        SceneManager.Register(name, () =>
        {
            for (int i = 0; i < 3; i++) Box(new Vector3(i * 1.2f, 0.5f, 0f), "Crate " + i).isKinematic = true;
        });
        SceneManager.LoadScene(name);
        for (int i = 0; i < 3; i++) host.Step();
        var weak = new List<WeakReference<Collider>>();
        foreach (var go in SceneManager.GetSceneByName(name).GetRootGameObjects())
            weak.Add(new WeakReference<Collider>(go.GetComponent<Collider>()!));
        Assert.Equal(3, weak.Count);
        Assert.True(Physics.CheckSphere(new Vector3(1.2f, 0.5f, 0f), 2f));
        Assert.Equal(3, Physics.OverlapSphereNonAlloc(new Vector3(1.2f, 0.5f, 0f), 2f, new Collider[4]));
        Assert.True(Physics.CheckBox(new Vector3(1.2f, 0.5f, 0f), new Vector3(2f), Quaternion.Identity));
        Assert.Equal(3, Physics.RaycastNonAlloc(new Vector3(-3f, 0.5f, 0f), Vector3.UnitX, new RaycastHit[4]));
        string next = $"empty-{Guid.NewGuid():N}";
        SceneManager.Register(next, () => new GameObject("nothing"));
        // Replaces the crate scene; the caller then steps a few frames before collecting.
        SceneManager.LoadScene(next);
        return weak;
    }
}
