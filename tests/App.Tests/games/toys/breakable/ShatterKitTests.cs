/*
 * Breaks the drop scene's current object by sending it ShatterTool.Message, then steps the app and
 * reads the result from the live shards, their ShardTag components and the pool's count of shards
 * built. The object itself is only switched off by the break, so a test can switch it on again and
 * break it once more. Time passes only through Step, about sixty steps to the second, so the step
 * counts are what place each check before or after the shards are put away. The last two tests
 * leave the scene alone and compare the models that BreakableModels.All hands out.
 */
using Vantor.Games.Breakable;

namespace App.Tests.Games.Breakable;

/// <summary>The shatter kit: splitting, the generation of shards, putting shards away and reusing them.</summary>
public sealed class ShatterKitTests : IDisposable
{
    readonly BreakRig _r = new(BreakableDropScene.SceneName);
    public void Dispose() => _r.Dispose();

    ObjectManager Manager => ObjectManager.Instance!;

    [Fact]
    public void The_message_splits_the_object_into_all_its_shards_and_puts_the_object_away()
    {
        // Kept in a local because the object is switched off by the break and is still needed
        // afterwards.
        var go = Manager.Current!;
        var tool = go.GetComponent<ShatterTool>()!;
        Assert.Equal(1, tool.GenerationNumber);
        go.SendMessage(ShatterTool.Message, go.transform.position + Vector3.UnitY * 0.2f);

        Assert.False(go.activeSelf);
        // Equality catches both a shard that failed to appear and one too many.
        Assert.Equal(tool.model!.shards.Length, _r.LiveShards);
        // Single throws unless exactly one particle system bears this name, so a doubled burst
        // fails here too.
        Assert.True(EngineObject.FindObjectsOfType<ParticleSystem>().Single(p => p.name == "Break Sparkle").particleCount > 0);
        // Gathered before stepping, so the checks below follow the same shards through their
        // flight.
        var shards = EngineObject.FindObjectsOfType<ShardTag>();
        Assert.All(shards, s => Assert.True(s.GetComponent<ShatterTool>()!.GenerationNumber > 1));
        // the shards start where the object stood and fly apart
        _r.App.Step(10);
        // The object is off but its transform still marks the place of the break. Ten steps are
        // about a sixth of a second, so a shard farther than 3 units did not start there.
        Assert.All(shards, s => Assert.True(Vector3.Distance(s.transform.position, go.transform.position) < 3f));
        // One moving shard is enough, as some may be slow or already stopped.
        Assert.Contains(shards, s => s.GetComponent<Rigidbody>()!.velocity.Length() > 0.5f);
    }

    [Fact]
    public void A_shard_never_splits_again()
    {
        var go = Manager.Current!;
        go.SendMessage(ShatterTool.Message, go.transform.position);
        // Counted after the first break, so the comparison below shows the second message neither
        // adds shards nor takes any away.
        int live = _r.LiveShards;
        var shard = EngineObject.FindObjectOfType<ShardTag>()!;
        shard.gameObject.SendMessage(ShatterTool.Message, shard.transform.position);
        Assert.True(shard.gameObject.activeSelf);
        Assert.Equal(live, _r.LiveShards);
    }

    [Fact]
    public void Shards_go_after_a_second_and_a_half_and_later_breaks_reuse_them()
    {
        var go = Manager.Current!;
        go.SendMessage(ShatterTool.Message, go.transform.position);
        // 80 steps are about 1.33 seconds and the next 20 bring it to about 1.67, which puts the
        // second and a half between the two checks.
        _r.App.Step(80);
        Assert.True(_r.LiveShards > 0);
        _r.App.Step(20);
        Assert.Equal(0, _r.LiveShards);

        // What the first break needed; the six breaks below must find everything they want in the
        // pool.
        int built = _r.Pool.BuiltCount;
        for (int i = 0; i < 6; i++)
        {
            // The previous break switched the object off, so it has to be on and in its new place
            // before the message is sent.
            go.SetActive(true);
            go.transform.position = new Vector3(i * 0.3f - 1f, 3f, 0f);
            go.SendMessage(ShatterTool.Message, go.transform.position);
            // reused shards start at the object, not where they were put away
            _r.App.Step(1);
            Assert.All(EngineObject.FindObjectsOfType<ShardTag>(), s => Assert.True(Vector3.Distance(s.transform.position, go.transform.position) < 1f));
            // Long enough for this round's shards to go back to the pool; with a shorter wait the
            // next break would find some in use and need new ones.
            _r.App.Step(100);
        }
        Assert.Equal(built, _r.Pool.BuiltCount);
        Assert.Equal(0, _r.LiveShards);
    }

    [Fact]
    public void Every_object_is_cut_into_closed_shards_that_fit_inside_it()
    {
        foreach (var model in BreakableModels.All())
        {
            Assert.InRange(model.shards.Length, 6, 24);
            foreach (var s in model.shards)
            {
                Assert.True(s.mesh.vertexCount > 0 && s.mesh.triangles.Length > 0, model.name);
                // a thin box: the wall's thickness one way, the shard's breadth the others
                Assert.True(s.boxSize.Y < MathF.Max(s.boxSize.X, s.boxSize.Z), model.name);
                // Compares the two diagonals rather than each axis, with a hundredth to spare for
                // rounding.
                Assert.True(s.mesh.bounds.size.Length() <= s.boxSize.Length() + 0.01f, model.name);
                Assert.True(s.centre.Length() <= model.radius + 0.01f, model.name);
            }
        }
    }

    [Fact]
    public void A_later_visit_gets_the_same_cut_in_copies_of_its_own()
    {
        var first = BreakableModels.All();
        var again = BreakableModels.All();
        // Equal names in equal order let the loop pair the models by index.
        Assert.Equal(first.Select(m => m.name), again.Select(m => m.name));
        for (int i = 0; i < first.Length; i++)
        {
            var (a, b) = (first[i], again[i]);
            // A different instance with equal contents: the cut is repeatable, but no mesh is
            // shared between visits.
            Assert.NotSame(a.whole, b.whole);
            Assert.Equal(a.whole.vertices, b.whole.vertices);
            Assert.Equal(a.whole.colors, b.whole.colors);
            Assert.Equal(a.hull, b.hull);
            Assert.Equal(a.radius, b.radius);
            Assert.Equal(a.shards.Length, b.shards.Length);
            for (int k = 0; k < a.shards.Length; k++)
            {
                Assert.NotSame(a.shards[k].mesh, b.shards[k].mesh);
                Assert.Equal(a.shards[k].mesh.vertices, b.shards[k].mesh.vertices);
                Assert.Equal(a.shards[k].mesh.triangles, b.shards[k].mesh.triangles);
                Assert.Equal((a.shards[k].centre, a.shards[k].frame, a.shards[k].boxSize), (b.shards[k].centre, b.shards[k].frame, b.shards[k].boxSize));
            }
        }
        // what one visit does to its copies never reaches the next
        var moved = first[0].shards[0].mesh.vertices;
        moved[0] += Vector3.One;
        // Assigning the array back makes the change reach the mesh even where the getter hands out
        // a copy.
        first[0].shards[0].mesh.vertices = moved;
        first[0].hull[0] += Vector3.One;
        var third = BreakableModels.All();
        // Measured against the second visit, whose copies were left untouched, since the first has
        // just been altered.
        Assert.Equal(again[0].shards[0].mesh.vertices, third[0].shards[0].mesh.vertices);
        Assert.Equal(again[0].hull, third[0].hull);
    }
}
