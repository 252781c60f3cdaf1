using System.Runtime.InteropServices;
using App.Tests.Support;
using Vantor.Games.SqueezeToy;

namespace App.Tests.Games.SqueezeToy;

/// <summary>The squishy's touch surface: the points a touch finds it on are those of the coarser blob, as they always were.</summary>
public sealed class SqueezeLookTests
{
    // a digest of the points when the coarser blob was made as a mesh on the building thread
    const ulong TouchPoints = 0xFD2DBD278B1D4DCDUL;

    [Fact]
    public void Touches_find_the_squishy_on_the_points_of_the_coarser_blob()
    {
        using var rig = new GameRig(SqueezeScene.SceneName);
        var points = EngineObject.FindObjectOfType<MeshCollider>()!.vertices;
        Assert.Equal(SqueezeMesh.Shape(3, face: false).vertices.Length, points.Length);
        ulong touch = 14695981039346656037UL;
        foreach (var b in MemoryMarshal.AsBytes(points.AsSpan())) touch = (touch ^ b) * 1099511628211UL;
        Assert.Equal(TouchPoints, touch);
    }
}
