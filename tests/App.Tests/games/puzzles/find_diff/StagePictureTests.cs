/*
 * Paints stages straight from their recipes, without opening the scene, and checks them pixel by
 * pixel. Stages feeds each library index to the theories, so a new stage is covered without
 * editing the tests. One theory compares the source and game paintings, another checks the
 * geometry of the areas, and the rest check that painting in strips and generating again give
 * identical results.
 */
using Vantor.FindTheDifferences;

namespace App.Tests.Games.FindDiff;

/// <summary>Every generated stage: its differences can be seen, and nothing else differs.</summary>
public sealed class StagePictureTests : AppTest
{
    public static TheoryData<int> Stages()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < StageLibrary.Count; i++) d.Add(i);
        return d;
    }

    /// <summary>
    /// Sums the red, green and blue differences, so the result runs from 0 to 3 for channels in 0
    /// to 1; alpha is ignored.
    /// </summary>
    static float Gap(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);

    [Theory]
    [MemberData(nameof(Stages))]
    public void EachDifferenceChangesPixelsInsideItsAreaAndNothingChangesOutside(int stage)
    {
        var recipe = StageLibrary.All[stage];
        // Stage numbers start at one here while the list index starts at zero, hence the added
        // one.
        Assert.Equal(StageLibrary.DifferencesOf(stage + 1), recipe.differences.Count);
        var source = ScenePainter.Paint(recipe.shapes, StageRecipe.Width, StageRecipe.Height);
        var game = ScenePainter.Paint(recipe.GameShapes(), StageRecipe.Width, StageRecipe.Height);
        var changedIn = new int[recipe.differences.Count];
        int changedOutside = 0;
        for (int y = 0; y < StageRecipe.Height; y++)
            for (int x = 0; x < StageRecipe.Width; x++)
            {
                int i = y * StageRecipe.Width + x;
                // Gaps under 0.12 count as equal. A change of 0.05 in two channels sums to 0.10
                // and is skipped; 0.05 in all three gives 0.15 and counts.
                if (Gap(source[i], game[i]) < 0.12f) continue;
                // The pixel's centre is tested, not its corner, so a pixel on the border of an
                // area belongs to the side that holds its middle.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // FindIndex gives -1 when no area holds the point. If areas overlapped, the first
                // would take the pixel, so the counts rely on the areas being separate, which the
                // next theory checks.
                int k = recipe.differences.FindIndex(d => d.area.Contains(p));
                if (k < 0) changedOutside++; else changedIn[k]++;
            }
        Assert.Equal(0, changedOutside);
        for (int k = 0; k < changedIn.Length; k++)
            Assert.True(changedIn[k] >= 120, $"{recipe.title}: difference {k} ({recipe.differences[k].kind}) changes only {changedIn[k]} pixels");
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void AreasLieInsideThePictureAndNeverOverlap(int stage)
    {
        var areas = StageLibrary.All[stage].differences.Select(d => d.area).ToList();
        var picture = new Rect(0, 0, StageRecipe.Width, StageRecipe.Height);
        foreach (var a in areas)
            Assert.True(a.xMin >= 0 && a.yMin >= 0 && a.xMax <= picture.xMax && a.yMax <= picture.yMax, a.ToString());
        for (int i = 0; i < areas.Count; i++)
            for (int j = i + 1; j < areas.Count; j++)
                Assert.False(areas[i].Overlaps(areas[j]), $"{areas[i]} overlaps {areas[j]}");
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1f, -1)]
    [InlineData(0.375f, 1)]
    public void PaintingInStripsGivesTheWholePicturesPixels(float scale, int workers)
    {
        int w = (int)(StageRecipe.Width * scale), h = (int)(StageRecipe.Height * scale);
        foreach (var recipe in StageLibrary.All.Take(6))
        {
            // The whole painting is in float colours and the strips in 32-bit ones, so each whole
            // pixel is converted before an exact comparison. At scale 0.375 the width and height
            // are cut to whole pixels first.
            var whole = ScenePainter.Paint(recipe.GameShapes(), w, h, scale);
            var strips = ScenePainter.Paint32(recipe.GameShapes(), w, h, workers, scale);
            for (int i = 0; i < whole.Length; i++)
                if (!((Color32)whole[i]).Equals(strips[i])) Assert.Fail($"{recipe.title} at {scale}: pixel {i} is {strips[i]}, {(Color32)whole[i]} painted whole");
        }
    }

    [Fact]
    public void TheSameStageIsGeneratedAlikeEveryRun()
    {
        // The ToList calls matter: Select is lazy, and without them the first list would only be
        // read after the reset. Only group, kind and area are compared, as tuples by value.
        var first = StageLibrary.All.Select(r => r.differences.Select(d => (d.group, d.kind, d.area)).ToList()).ToList();
        EngineHost.ResetEngineState();
        var again = StageLibrary.All.Select(r => r.differences.Select(d => (d.group, d.kind, d.area)).ToList()).ToList();
        Assert.Equal(first, again);
    }
}
