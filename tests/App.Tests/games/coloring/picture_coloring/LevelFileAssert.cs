/*
 * Compares a level file with the copy read back from its bytes, field by field and region by
 * region, so that a failure points at the field that differs.
 */
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

static class LevelFileAssert
{
    public static void Same(LevelFileData a, LevelFileData b)
    {
        Assert.Equal(a.imageWidth, b.imageWidth);
        Assert.Equal(a.imageHeight, b.imageHeight);
        Assert.Equal(a.colors, b.colors);
        Assert.Equal(a.atlases, b.atlases);
        Assert.Equal(a.regions.Count, b.regions.Count);
        for (int i = 0; i < a.regions.Count; i++)
        {
            var x = a.regions[i]; var y = b.regions[i];
            // The id is checked against the list position instead of x.id, so a region read back
            // must be numbered by its place in the file.
            Assert.Equal(i, y.id);
            Assert.Equal((x.colorIndex, x.bounds.minX, x.bounds.minY, x.bounds.maxX, x.bounds.maxY), (y.colorIndex, y.bounds.minX, y.bounds.minY, y.bounds.maxX, y.bounds.maxY));
            Assert.Equal((x.numberX, x.numberY, x.numberSize, x.pixelsByX, x.atlasIndex), (y.numberX, y.numberY, y.numberSize, y.pixelsByX, y.atlasIndex));
            Assert.Equal(x.atlasUvs, y.atlasUvs);
            // Equal counts are required first, so the loop below cannot index past the end of y's
            // lines.
            Assert.Equal(x.pixelsInRegion.Count, y.pixelsInRegion.Count);
            for (int l = 0; l < x.pixelsInRegion.Count; l++) Assert.Equal(x.pixelsInRegion[l], y.pixelsInRegion[l]);
        }
    }
}
