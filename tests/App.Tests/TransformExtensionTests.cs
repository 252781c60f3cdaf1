/*
 * Checks the transform helpers that set one world coordinate and those that remove children,
 * either at the end of the frame or at once. WithChildren builds the small hierarchies, and the
 * tests of deferred removal call Step before they expect a child to be gone.
 */
namespace App.Tests;

/// <summary>Position setters and child clearing on transforms.</summary>
public sealed class TransformExtensionTests : AppTest
{
    [Fact]
    public void Position_setters_change_one_world_component()
    {
        var parent = new GameObject("p").transform;
        // The parent's offset tells world from local: world X 1 under a parent at 10 must give
        // local X 1 - 10 = -9.
        parent.position = new Vector3(10, 0, 0);
        var t = new GameObject("t").transform;
        t.SetParent(parent, false);
        t.SetPositionY(3f);
        t.SetPositionX(1f);
        Assert.Equal(new Vector3(1, 3, 0), t.position);
        Assert.Equal(-9f, t.localPosition.X);
        Assert.Equal(1f, t.GetPositionX());
        Assert.Equal(3f, t.GetPositionY());
        Assert.Equal(0f, t.GetPositionZ());
        Assert.Equal(new Vector3(1, 2, 9), new Vector3(1, 2, 3).SetPositionZ(9));
    }

    static Transform WithChildren(int n)
    {
        var root = new GameObject("root").transform;
        for (int i = 0; i < n; i++) new GameObject("c" + i).transform.SetParent(root);
        return root;
    }

    [Fact]
    public void Runtime_clear_removes_every_child_at_the_end_of_the_frame()
    {
        var root = WithChildren(3);
        root.ClearChils_Runtime();
        // Deferred destruction leaves the children attached until the frame ends, so all 3 still
        // count here.
        Assert.Equal(3, root.childCount);
        Step();
        Assert.Equal(0, root.childCount);
    }

    [Fact]
    public void Immediate_clear_removes_every_child_at_once()
    {
        var root = WithChildren(3);
        var first = root.GetChild(0).gameObject;
        root.ClearChilds_Editor();
        Assert.Equal(0, root.childCount);
        // The variable still holds a reference; the comparison is true because the engine's
        // equality treats a destroyed object as null.
        Assert.True(first == null);
    }

    [Fact]
    public void Clearing_at_an_index_removes_that_child()
    {
        var root = WithChildren(3);
        root.ClearChildsAtIndex_Editor(1);
        Assert.Equal(new[] { "c0", "c2" }, Enumerable.Range(0, root.childCount).Select(i => root.GetChild(i).name));
        root.ClearChildsAtIndex_Runtime(0);
        Step();
        Assert.Equal("c2", root.GetChild(0).name);
        Assert.Equal(1, root.childCount);
    }
}
