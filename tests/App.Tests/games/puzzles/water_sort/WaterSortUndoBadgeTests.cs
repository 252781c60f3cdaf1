/*
 * Stores a count of used undos before the scene opens and checks what the undo button then shows.
 * The number left is three minus that count, held at zero, so 2 used reads "1" and 9 used reads
 * "0".
 */
using App.Tests.Support;
using Vantor.Games.WaterSort;

namespace App.Tests.Games.WaterSort;

public sealed class WaterSortUndoBadgeTests
{
    [Theory]
    [InlineData(0, "3", true, false)]
    [InlineData(2, "1", true, false)]
    [InlineData(3, "0", false, true)]
    [InlineData(9, "0", false, true)]
    public void TheScreenOpensWithTheFreeUndosLeftOrTheAdvertMark(int used, string badge, bool badgeShown, bool adShown)
    {
        using var app = new HeadlessApp();
        PlayerPrefs.SetInt(WaterSort_UIManager.UndoCountKey, used);
        var play = new WaterSortPlay(app).Open();
        Assert.Equal(badge, play.UI.freeTryRemain!.text);
        // The badge is hidden through its parent object, so its text can still read "0" while out
        // of sight.
        Assert.Equal(badgeShown, play.UI.freeTryRemain.transform.parent!.gameObject.activeSelf);
        Assert.Equal(adShown, play.UI.undoAdIcon!.activeSelf);
    }
}
