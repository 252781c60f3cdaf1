/*
 * Checks the height at which BlobShadow lays a shadow, both under a piece that is still held and
 * under the shards of a broken one. The first test moves one finger between table and floor
 * without lifting; the second lets the piece fall beside the table and looks at the shards once
 * they have settled.
 */
using Vantor.Games.Breakable;

namespace App.Tests.Games.Breakable;

/// <summary>Where the drop toy's soft shadows lie: under the held piece on what it is over, and under its shards.</summary>
public sealed class DropToyShadowTests : IDisposable
{
    readonly BreakRig _r = new(BreakableDropScene.SceneName);
    public void Dispose() => _r.Dispose();

    static float ShadowHeight(GameObject go) => go.GetComponentInChildren<BlobShadow>()!.groundHeight;

    [Fact]
    public void The_held_piece_shades_the_table_top_over_the_table_and_the_floor_beside_it()
    {
        var go = ObjectManager.Instance!.Current!;
        // The lights cast no shadows of their own here, so the blobs are what grounds the piece.
        Assert.All(EngineObject.FindObjectsOfType<Light>(), l => Assert.Equal(LightShadows.None, l.shadows));
        var table = new Vector3(BreakableDropScene.TableTop.X, 1.3f, 0f);
        InputInjection.TouchDown(BreakRig.OnScreen(table));
        // carried over the table, beside it and back, all in one hold
        foreach (var (at, ground) in new[] { (table, BreakableDropScene.TableTop.Y), (new Vector3(1.6f, 2.4f, 0f), BreakableDropScene.FloorY), (table, BreakableDropScene.TableTop.Y) })
        {
            InputInjection.TouchMove(BreakRig.OnScreen(at));
            // Gives the piece a few steps to follow the finger before its shadow is read. The last
            // leg, back over the table, catches a shadow that stays at floor height.
            _r.App.Step(3);
            Assert.True(MathF.Abs(ground - ShadowHeight(go)) < 0.05f, $"over {go.transform.position} the shadow lies at {ShadowHeight(go)}");
        }
        InputInjection.TouchUp(BreakRig.OnScreen(table));
    }

    [Fact]
    public void Shards_on_the_floor_lie_in_their_own_soft_shadows()
    {
        var first = ObjectManager.Instance!.Current!;
        var at = BreakRig.OnScreen(new Vector3(1.6f, 2.4f, 0f));
        InputInjection.TouchDown(at);
        _r.App.Step(2);
        InputInjection.TouchUp(at);
        Assert.True(_r.App.StepUntil(() => !first.activeSelf, 120));
        // The shards appear where the piece broke; forty steps let them come to rest before their
        // shadows are measured.
        _r.App.Step(40);
        var shards = EngineObject.FindObjectsOfType<ShardTag>().Where(s => s.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(shards);
        Assert.All(shards, s => Assert.Equal(BreakableDropScene.FloorY, ShadowHeight(s.gameObject), 1));
    }
}
