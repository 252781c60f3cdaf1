using App.Tests.Support;
using Engine.UI;
using Vantor.Kit;

namespace App.Tests.shell.catalogue;

/// <summary>
/// A game opened a second time in the run shows the same meshes and pictures as on its first visit, but they are
/// its own (they belong to the new visit's scene and go with it): kept art is copied, never shared across visits.
/// </summary>
public sealed class RevisitArtTests
{
    sealed record Art(object asset, Scene? owner, object content);

    /// <summary>Every mesh and picture the scene's objects show, by where they show it.</summary>
    static Dictionary<string, Art> Snapshot(string sceneName)
    {
        var scene = SceneManager.GetSceneByName(sceneName);
        var art = new Dictionary<string, Art>();
        void Add(string at, EngineAsset? asset, object? content)
        {
            if (asset is null || content is null) return;
            art.TryAdd(at, new Art(asset, asset.owner, content));
        }
        foreach (var root in scene.GetRootGameObjects())
            Walk(root.transform, root.name);
        return art;

        void Walk(Transform t, string path)
        {
            var go = t.gameObject;
            if (go.GetComponent<MeshFilter>()?.sharedMesh is { } mesh) Add(path + "#mesh", mesh, (mesh.vertices, mesh.triangles, mesh.colors));
            if (go.GetComponent<MeshRenderer>()?.sharedMaterial?.mainTexture is Texture2D tex && tex.isReadable) Add(path + "#texture", tex, tex.RawPixels);
            if (go.GetComponent<Image>()?.sprite?.texture is Texture2D pic && pic.isReadable) Add(path + "#picture", pic, pic.RawPixels);
            for (int i = 0; i < t.childCount; i++)
            {
                var c = t.GetChild(i);
                Walk(c, path + "/" + i + ":" + c.gameObject.name);
            }
        }
    }

    [Theory]
    [InlineData("game_fidget_spinner")]
    [InlineData("game_fidget_cube")]
    [InlineData("game_xylophone")]
    [InlineData("game_marble_run")]
    [InlineData("game_match_3d")]
    [InlineData("game_trade_it")]
    public void A_second_visit_shows_the_same_art_from_copies_of_its_own(string sceneName)
    {
        using var rig = new GameRig(sceneName, seed: 11);
        PaintedBehind(rig);
        var first = Snapshot(sceneName);
        rig.Open();
        PaintedBehind(rig);
        var second = Snapshot(sceneName);
        var scene = SceneManager.GetSceneByName(sceneName);

        Assert.True(first.Count > 5, $"{sceneName} shows only {first.Count} pieces of art");
        int compared = 0;
        foreach (var (at, a) in first)
        {
            if (!second.TryGetValue(at, out var b)) continue;
            compared++;
            Assert.True(Same(a.content, b.content), $"{sceneName}: {at} differs on the second visit");
            // art kept for every scene (shared pictures, primitive meshes) may be the same object; a visit's own never is
            if (a.owner is not null)
            {
                Assert.False(ReferenceEquals(a.asset, b.asset), $"{sceneName}: {at} is the first visit's {a.asset}");
                Assert.Same(scene, b.owner);
            }
        }
        Assert.True(compared >= first.Count * 0.9, $"{sceneName}: only {compared} of {first.Count} found again");
    }

    /// <summary>Lets what an opening paints behind itself (off-screen pieces) come in, so both visits are compared whole.</summary>
    static void PaintedBehind(GameRig rig)
    {
        for (int i = 0; i < 3000 && PaintLater.Pending > 0; i++)
        {
            rig.App.Step();
            Thread.Sleep(2);
        }
        Assert.Equal(0, PaintLater.Pending);
        rig.App.Step(2);
    }

    static bool Same(object a, object b) => (a, b) switch
    {
        (Color32[] x, Color32[] y) => x.AsSpan().SequenceEqual(y),
        ((Vector3[] v1, int[] t1, Color[] c1), (Vector3[] v2, int[] t2, Color[] c2)) =>
            v1.AsSpan().SequenceEqual(v2) && t1.AsSpan().SequenceEqual(t2) && c1.AsSpan().SequenceEqual(c2),
        _ => false,
    };
}
