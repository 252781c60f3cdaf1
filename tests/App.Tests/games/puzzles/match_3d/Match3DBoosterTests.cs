/*
 * Opens the pair-matching game through Match3DPlay and uses its swap and hint boosters, mostly by
 * calling the button handlers of the game manager. Match3DPlay replaces the rewarded advert with a
 * callback that adds one to AdsAsked and pays out at once when AdSucceeds is true, so an advert's
 * effect can be checked without running frames. Hints do need frames: the pair has to fly to the
 * zone, pop and leave the active list, which is why those tests call Run before they look at the
 * tray.
 */
using Match3D;

namespace App.Tests.Games.Match3D;

/// <summary>The three boosters: free on the first level, a rewarded advert after it.</summary>
public sealed class Match3DBoosterTests
{
    /// <summary>
    /// An object's name tells which set it came from, so membership in these two lists is how the
    /// tests tell toys from fruit.
    /// </summary>
    static readonly string[] Toys = Match3DToys.Kinds.Select(k => k.Name).ToArray();
    static readonly string[] Fruits = Match3DFruits.Kinds.Select(k => k.Name).ToArray();

    [Fact]
    public void OnTheFirstLevelASwapIsFreeAndLaysTheTutorialOutInFruit()
    {
        // With no stored level the game opens on level 1, whose tray holds four pairs.
        using var play = new Match3DPlay();
        play.Game.OnSwapToFruitButtonClicked();
        Assert.Equal(0, play.AdsAsked);
        Assert.Equal(8, play.Active.Count);
        Assert.All(play.Active, o => Assert.Contains(o.name, Fruits));
        // The first object comes from the first fruit template, so the swap keeps the tutorial's
        // fixed row order instead of drawing random kinds.
        Assert.Equal(play.Spawner.fruitPrefabs[0].name, play.Active[0].name);
        play.Game.OnSwapToToyButtonClicked();
        Assert.All(play.Active, o => Assert.Contains(o.name, Toys));
    }

    [Fact]
    public void LaterASwapWaitsForTheAdvertAndReplacesEveryPairByAPairOfTheOtherSet()
    {
        using var play = new Match3DPlay(4);
        int count = play.Active.Count;
        play.Game.OnSwapToFruitButtonClicked();
        Assert.Equal(1, play.AdsAsked);
        Assert.Equal(count, play.Active.Count);
        Assert.All(play.Active, o => Assert.Contains(o.name, Fruits));
        Assert.Equal(Spawner.MatchingObjectType.Fruit, play.Spawner.objectType);
    }

    [Fact]
    public void ASkippedAdvertLeavesTheTrayAsItWas()
    {
        // AdSucceeds is set after the constructor has opened the scene; this works because the
        // advert callback reads the field only when it is called.
        using var play = new Match3DPlay(4) { AdSucceeds = false };
        // Active is the spawner's own list, so a copy is needed to compare against later.
        var before = play.Active.ToList();
        play.Game.OnSwapToFruitButtonClicked();
        play.Game.OnShowHintButtonClicked();
        Assert.Equal(2, play.AdsAsked);
        Assert.Equal(before, play.Active);
        Assert.Equal(0f, play.Spawner.hintTimer);
    }

    /// <summary>
    /// Whole pairs are made from what is left: 12 / 2 gives 6 pairs, while a single object gives 1
    /// / 2 = 0 and leaves an empty tray.
    /// </summary>
    [Theory]
    [InlineData(12, 6)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void ASwapMakesHalfAsManyPairsAsObjectsWereLeft(int left, int pairs)
    {
        using var play = new Match3DPlay(5);
        var s = play.Spawner;
        while (play.Active.Count > left) play.Active.RemoveAt(play.Active.Count - 1);
        // Called on the spawner itself, so no advert stands between the call and the result.
        s.SwapToFruit();
        Assert.Equal(pairs * 2, play.Active.Count);
    }

    [Fact]
    public void TheHintFliesAPairIntoTheZoneAndItPops()
    {
        using var play = new Match3DPlay();
        play.Game.OnShowHintButtonClicked();
        var a = play.Spawner.highlightObject_01!;
        var b = play.Spawner.highlightObject_02!;
        Assert.Same(b, a.pairedObject);
        Assert.Equal(5f, play.Spawner.hintTimer);
        // Only half of the 5 seconds on the hint timer pass here, so the zero read below comes
        // from the pair's pop and not from time running out.
        play.Run(2.5f);
        Assert.False(a.gameObject.activeSelf);
        Assert.False(b.gameObject.activeSelf);
        Assert.Equal(6, play.Active.Count);
        // the pair is gone, so the next hint need not wait
        Assert.Equal(0f, play.Spawner.hintTimer);
        play.Game.OnShowHintButtonClicked();
        Assert.NotNull(play.Spawner.highlightObject_01);
    }

    [Fact]
    public void ASecondHintWhileTheFirstRunsIsIgnored()
    {
        using var play = new Match3DPlay();
        play.Game.OnShowHintButtonClicked();
        var first = play.Spawner.highlightObject_01;
        play.Run(0.1f);
        play.Game.OnShowHintButtonClicked();
        Assert.Same(first, play.Spawner.highlightObject_01);
        play.Run(2.5f);
        // only the first hint's pair has left the tray
        Assert.Equal(6, play.Active.Count);
        Assert.All(play.Active, o => Assert.True(o.canDrag));
    }

    [Fact]
    public void AToyRespawnKeepsARunningHintsTimeButAFruitRespawnFreesIt()
    {
        using var play = new Match3DPlay(3);
        // Set by hand with no frame run before the checks, so only the two spawn calls can change
        // it.
        play.Spawner.hintTimer = 3f;
        play.Spawner.SpawnToys();
        Assert.Equal(3f, play.Spawner.hintTimer);
        play.Spawner.SpawnFruits();
        Assert.Equal(0f, play.Spawner.hintTimer);
    }

    [Fact]
    public void WithOneObjectInTheZoneTheHintBringsItsPartner()
    {
        using var play = new Match3DPlay();
        // Index 4 is the first copy of the third row, as pairs lie next to each other in the list.
        var left = play.Active[4];
        play.DragToZone(left);
        play.Run(0.4f);
        play.Game.OnShowHintButtonClicked();
        Assert.Same(left, play.Spawner.highlightObject_01);
        play.Run(2.5f);
        Assert.False(left.gameObject.activeSelf);
        Assert.False(left.pairedObject!.gameObject.activeSelf);
        Assert.Equal(MatchingState.Empty, play.Zone.state);
        Assert.Equal(6, play.Active.Count);
    }

    [Fact]
    public void AHintedObjectAlreadyInTheLeftSlotNeverPairsWithItself()
    {
        using var play = new Match3DPlay();
        var left = play.Active[0];
        play.DragToZone(left);
        play.Run(0.4f);
        // Sends the object to the zone it already occupies; the zone must stay Half, because
        // filling the right slot with the same object would pop it without its partner.
        left.AutoMove(0f);
        play.Run(1.2f);
        Assert.Equal(MatchingState.Half, play.Zone.state);
        Assert.Same(left, play.Zone.leftObject);
        Assert.True(left.gameObject.activeSelf);
        Assert.Contains(left, play.Active);
    }

    [Fact]
    public void AHintCutShortByASwapLeavesTheZoneEmpty()
    {
        using var play = new Match3DPlay();
        play.Game.OnShowHintButtonClicked();
        // Six frames leave the hinted pair still on its way when the swap replaces the tray.
        play.Run(0.1f);
        play.Game.OnSwapToFruitButtonClicked();
        play.Run(2f);
        Assert.Equal(MatchingState.Empty, play.Zone.state);
        Assert.Null(play.Zone.leftObject);
        Assert.Equal(8, play.Active.Count);
    }

    [Fact]
    public void FourHintsInARowClearTheTutorial()
    {
        using var play = new Match3DPlay();
        for (int i = 0; i < 4; i++)
        {
            play.Game.OnShowHintButtonClicked();
            play.Run(2.6f);
            // Each round removes one pair, so the counts run 6, 4, 2, 0.
            Assert.Equal(6 - 2 * i, play.Active.Count);
        }
        Assert.True(play.Game.canvasComplete!.activeSelf);
    }
}
