/*
 * Checks what the spawner puts in the tray: fixed rows in the tutorial, random pairs later. The
 * tests rely on the order of activeObjects, where the two copies of a pair stand at neighbouring
 * indices and point at each other through pairedObject. Tests of random heaps seed the generator
 * and spawn again over the heap that opening the level made, so their result can be repeated.
 */
using App.Tests.Support;
using Match3D;

namespace App.Tests.Games.Match3D;

/// <summary>What each level puts in the tray: the tutorial rows, then heaps of pairs that grow with the level.</summary>
public sealed class Match3DSpawnTests
{
    [Fact]
    public void AFreshInstallOpensTheTutorialWithFourPairsInRowsAndTheHand()
    {
        using var play = new Match3DPlay();
        var s = play.Spawner;
        Assert.Equal(8, play.Active.Count);
        for (int row = 0; row < 4; row++)
        {
            var first = play.Active[2 * row];
            var second = play.Active[2 * row + 1];
            Assert.Equal(s.objectPrefabs[row].name, first.name);
            Assert.Equal(first.name, second.name);
            Assert.Same(second, first.pairedObject);
            Assert.Same(first, second.pairedObject);
            // the copies of a row stand side by side, a column apart
            Assert.InRange(second.transform.position.X - first.transform.position.X, s.tutorialDistanceBetweenColumns - 0.6f, s.tutorialDistanceBetweenColumns + 0.6f);
            // Positions get a margin of 0.6 because the objects have been moving under physics for
            // 1.5 seconds by the time they are read.
            Assert.InRange(first.transform.position.Z, s.GetTutorialPos(row).Z - 0.6f, s.GetTutorialPos(row).Z + 0.6f);
        }
        Assert.True(s.TutorialShowing);
        Assert.Equal("Level 1", play.Game.levelText!.text);
        Assert.All(play.Game.adsIcon, b => Assert.False(b!.activeSelf));
    }

    [Theory]
    [InlineData(2, 11)]
    [InlineData(3, 12)]
    [InlineData(6, 12)]
    [InlineData(30, 12)]
    public void ALevelSpawnsPairsOfOneKindEachWithinItsPassCount(int level, int seed)
    {
        using var play = new Match3DPlay(level);
        var s = play.Spawner;
        // The seed has to be set after opening, which has already drawn random numbers, and right
        // before the spawn it is meant to fix.
        Random.InitState(seed);
        s.SetObjectCountByLevel(level);
        s.SpawnObjects();

        // Each pass adds between one and pairCount pairs, and there are no more passes than
        // templates, which gives the range checked below.
        int passes = Math.Min(s.objectPrefabs.Length, s.objectCount);
        int pairs = play.Active.Count / 2;
        Assert.Equal(0, play.Active.Count % 2);
        Assert.InRange(pairs, passes, passes * s.pairCount);
        for (int i = 0; i < play.Active.Count; i += 2)
        {
            Assert.Same(play.Active[i + 1], play.Active[i].pairedObject);
            Assert.Equal(play.Active[i].name, play.Active[i + 1].name);
        }
        // the last template never enters a heap
        Assert.DoesNotContain(play.Active, o => o.name == s.objectPrefabs[^1].name);
        // kinds are not repeated while there are kinds left
        int usable = s.objectPrefabs.Length - 1;
        var kinds = play.Active.Where((_, i) => i % 2 == 0).Select(o => o.name).ToList();
        // With more pairs than usable kinds, only the first run through the kinds must be
        // distinct; with 7 pairs and 10 usable kinds, all 7 must differ.
        Assert.Equal(Math.Min(kinds.Count, usable), kinds.Take(usable).Distinct().Count());
    }

    [Fact]
    public void EachNewSpawnReplacesThePreviousSetAtOnce()
    {
        using var play = new Match3DPlay(4);
        var before = play.Active.ToList();
        play.Spawner.SpawnObjects();
        // A destroyed engine object converts to false, and no frame has run since the spawn, so
        // the old set must be gone immediately.
        Assert.All(before, o => Assert.False(o));
        Assert.Single(play.Spawner.transform.GetComponentsInChildren<Transform>(true), t => t.name == Spawner.HolderName);
    }

    /// <summary>
    /// The count is 20 plus the level, up to 50: level 29 gives 49, while level 40 would give 60
    /// and is held at 50.
    /// </summary>
    [Theory]
    [InlineData(1, 21)]
    [InlineData(5, 25)]
    [InlineData(29, 49)]
    [InlineData(40, 50)]
    public void ThePassCountGrowsByOneALevelBetweenItsBounds(int level, int expected)
    {
        using var app = new HeadlessApp();
        var s = new GameObject("Spawner").AddComponent<Spawner>();
        s.SetObjectCountByLevel(level);
        Assert.Equal(expected, s.objectCount);
    }

    [Fact]
    public void ASpawnThatWantsMorePairsThanKindsStillFinishes()
    {
        using var play = new Match3DPlay(3);
        var s = play.Spawner;
        // Three templates leave two usable kinds, as the last is never drawn. The passes are
        // min(3, 25) = 3, each giving 1 to 5 pairs, so 3 to 15 pairs must come out with kinds
        // repeating.
        s.objectPrefabs = s.objectPrefabs.Take(3).ToArray();
        s.objectCount = 25;
        s.pairCount = 5;
        Random.InitState(3);
        s.SpawnObjects();
        Assert.InRange(play.Active.Count / 2, 3, 15);
        Assert.All(play.Active, o => Assert.Contains(o.name, new[] { s.objectPrefabs[0].name, s.objectPrefabs[1].name }));
    }

    [Fact]
    public void RandomPlacesLieOnWholeNumbersAcrossTheTray()
    {
        using var play = new Match3DPlay(2);
        var s = play.Spawner;
        for (int i = 0; i < 200; i++)
        {
            var p = s.GetRandomPos();
            Assert.Equal(MathF.Truncate(p.X), p.X);
            Assert.Equal(MathF.Truncate(p.Z), p.Z);
            Assert.InRange(p.Y, s.minY, s.maxY);
            // The limits are truncated as well, since cutting the fraction moves a value toward
            // zero.
            Assert.InRange(p.X, MathF.Truncate(s.minX), MathF.Truncate(s.maxX));
        }
    }
}
