/*
 * Checks how a pop looks on each board: the dome's material darkens, a puff of particles appears
 * and fades, and the colour returns when the dome stands up again. Each test records the shown
 * colours before touching anything and compares later readings with them. The domes are handled
 * through their common type TouchedDome, so one test serves all four scenes.
 */
using PopIt4;
using Vantor;

namespace App.Tests.Games.PopIt;

/// <summary>A popped dome must read as a hollow beside standing ones, and stand in its own colour again once it is back.</summary>
public class PopItHollowTests : IDisposable
{
    readonly PopItPlay _play = new();

    public void Dispose() => _play.Dispose();

    static List<TouchedDome> Domes() => EngineObject.FindObjectsOfType<TouchedDome>().Where(d => d.gameObject.activeInHierarchy).ToList();

    /// <summary>
    /// The weights add up to 1, so white gives 1 and pure green 0.59. Comparing brightness this way
    /// works for boards of any colour.
    /// </summary>
    static float Luma(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;

    static Color Shown(TouchedDome d) => d.GetComponent<Renderer>()!.material.color;

    [Theory]
    [InlineData(PopItShapesScene.SceneName)]
    [InlineData(PopItRainbowScene.SceneName)]
    [InlineData(PopItFlowerScene.SceneName)]
    [InlineData(PopItDimplesScene.SceneName)]
    public void A_popped_dome_turns_darker_with_a_puff_and_its_neighbours_keep_their_colour(string scene)
    {
        _play.Open(scene);
        var domes = Domes();
        // Colours are stored for each dome, because neighbours on one board may differ.
        var before = domes.ToDictionary(d => d, Shown);
        var popped = domes[0];
        _play.Tap(popped);
        // The puff is checked straight after the tap, since its particles are gone within the next
        // second.
        Assert.True(popped.shade!.Puff!.particleCount > 0, "a pop breathes out a puff");
        _play.Seconds(0.4f);
        Assert.True(popped.IsPopped);
        // A dome that showed a brightness of 0.8 must now be below 0.56.
        Assert.True(Luma(Shown(popped)) < 0.7f * Luma(before[popped]), "the hollow must be clearly darker than the dome was");
        Assert.All(domes.Skip(1), d => Assert.Equal(before[d], Shown(d)));
        _play.Seconds(0.6f);
        Assert.Equal(0, popped.shade.Puff!.particleCount);
    }

    [Fact]
    public void A_board_that_fills_again_shows_every_dome_in_its_own_colour()
    {
        _play.Open(PopItRainbowScene.SceneName);
        var nuts = EngineObject.FindObjectsOfType<PopItNut>();
        var before = nuts.ToDictionary(n => n, n => Shown(n));
        foreach (var n in nuts) _play.Tap(n);
        // Half a second is enough for the darkening and still short of the refill about a second
        // after the last pop.
        _play.Seconds(0.5f);
        Assert.All(nuts, n => Assert.True(Luma(Shown(n)) < 0.7f * Luma(before[n])));
        _play.Seconds(1.0f);
        Assert.All(nuts, n => Assert.False(n.IsPopped));
        Assert.All(nuts, n => Assert.Equal(before[n], Shown(n)));
    }

    [Fact]
    public void A_dome_restored_in_the_middle_of_darkening_takes_its_own_colour_back()
    {
        _play.Open(PopItDimplesScene.SceneName);
        var nut = EngineObject.FindObjectsOfType<PopItNut2>()[0];
        var own = Shown(nut);
        _play.Tap(nut);
        // Recovering at once catches the darkening on its way. The wait that follows would reveal
        // it carrying on and painting over the restored colour.
        nut.Recover();
        _play.Seconds(0.3f);
        Assert.Equal(own, Shown(nut));
        Assert.False(nut.shade!.IsDark);
    }
}
