using App.Tests.Support;
using Vantor.Games.CutGrass;

namespace App.Tests.Games.CutGrass;

/// <summary>
/// Only the mower on show is built with the lawn; the hidden ones follow over the first frames, each as it would have
/// been built with the scene, and one picked before its turn is there at once.
/// </summary>
public sealed class MowerShelfTests
{
    static int Parts(GameObject model) => model.GetComponentsInChildren<MeshRenderer>(true).Length;

    [Fact]
    public void The_hidden_mowers_arrive_over_the_first_frames_and_each_has_its_own_parts()
    {
        using var r = new CutGrassModelRig();
        r.Ads.app.Step(Names);
        var parts = r.Cutter.models.Select(Parts).ToArray();
        Assert.All(parts, n => Assert.True(n >= 4, $"a mower of {n} parts"));
        Assert.Equal(parts.Length, r.Cutter.models.Select(m => string.Join(",", m.GetComponentsInChildren<MeshRenderer>(true).Select(p => p.gameObject.name))).Distinct().Count());
    }

    static int Names => CutGrassModels.Names.Length;

    [Fact]
    public void A_mower_picked_before_it_arrived_is_built_on_the_spot()
    {
        using var rig = new GameRig(CutGrassScene.SceneName, settle: 0);
        Assert.True(rig.App.StepUntil(() => EngineObject.FindObjectOfType<GrassCutter>() is not null, 60));
        var cutter = EngineObject.FindObjectOfType<GrassCutter>()!;
        var last = cutter.models[^1];
        Assert.Equal(0, Parts(last));

        cutter.ChangeModel(cutter.models.Length - 1);
        Assert.True(last.activeSelf);
        Assert.True(Parts(last) >= 4);
        Assert.Same(last, cutter.currentModel);
    }
}
