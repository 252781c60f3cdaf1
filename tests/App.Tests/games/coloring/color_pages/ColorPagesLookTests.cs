/*
 * Opens a page in the headless rig, shows the complete panel and checks where its ribbon lands on
 * screen. ScreenBox turns a component into a screen rectangle and Overlap compares two of them, so
 * the test works on the laid-out positions and not on authored offsets.
 */
using Engine.UI;
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>What the finished page shows around its ribbon.</summary>
public sealed class ColorPagesLookTests
{
    /// <summary>
    /// Takes the smallest and largest X and Y over the four corners, so the box is right whatever
    /// order the corners come in or however the element is turned.
    /// </summary>
    static (Vector2 min, Vector2 max) ScreenBox(Component c)
    {
        var corners = new Vector3[4];
        ((RectTransform)c.transform).GetWorldCorners(corners);
        var min = new Vector2(corners.Min(p => p.X), corners.Min(p => p.Y));
        var max = new Vector2(corners.Max(p => p.X), corners.Max(p => p.Y));
        return (min, max);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not count as overlapping.
    /// </summary>
    static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b)
        => a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    [Fact]
    public void The_finished_page_ribbon_hangs_clear_of_the_back_and_settings_buttons_and_on_screen()
    {
        using var r = new ColorPagesRig();
        r.Ui.ShowCompletePanel(true);
        Assert.True(r.T.App.StepUntil(() => r.Ui.PanelShown, 120));
        r.T.App.Step(2);
        var ribbon = ScreenBox(r.Ui.completePanel!.Find("Ribbon")!);
        var back = ScreenBox(EngineObject.FindObjectOfType<BackToMainMenuUI>()!);
        var gear = ScreenBox(EngineObject.FindObjectOfType<SettingsBar>()!.settingsButton!);
        Assert.False(Overlap(ribbon, back), $"ribbon {ribbon} over the back button {back}");
        Assert.False(Overlap(ribbon, gear), $"ribbon {ribbon} over the settings button {gear}");
        Assert.True(ribbon.min.X >= 0f && ribbon.max.X <= Screen.width && ribbon.max.Y <= Screen.height, $"ribbon {ribbon} off the screen");
    }
}
