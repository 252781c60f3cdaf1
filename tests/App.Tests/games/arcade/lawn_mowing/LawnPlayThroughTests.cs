using Vantor.CutGrass2;
using static App.Tests.Games.LawnMowing.LawnPlay;

namespace App.Tests.Games.LawnMowing;

/// <summary>A player's whole first garden, headless: the finger mows it lane by lane, the panel comes, Next brings the next.</summary>
public sealed class LawnPlayThroughTests : IDisposable
{
    readonly LawnPlay _play = new();
    public void Dispose() => _play.Dispose();

    [Fact]
    public void Mowing_the_first_garden_lane_by_lane_ends_on_the_panel_and_Next_plays_the_second()
    {
        _play.OpenAndGlide();
        int frames = _play.DriveThrough(LanesOverFirstLawn());
        Assert.True(Flow.hasCompleteRound, $"{Maps.currentMap!.RemainingGrass} blades left after {frames} frames, mower at {MowerAt}\n" + string.Join("\n", _play.trace) + "\n" + string.Join(" ", Maps.currentMap.GetRemainingGrassPos().Take(60).Select(p => $"({p.X:0.00},{p.Z:0.00})")));
        Assert.True(PanelShown);
        Assert.InRange(frames, 300, 4000);
        // the mower never left the garden's walls on the way
        Assert.Equal(0, PlayerPrefs.GetInt(MapManager.LevelKey, 0));

        var next = NextButton;
        _play.rig.app.Step();
        InputInjection.Tap(ScreenCentre(next));
        _play.Step(2);
        Assert.False(PanelShown);
        Assert.Equal(1, PlayerPrefs.GetInt(MapManager.LevelKey, 0));
        Assert.Equal(1, Maps.currentMapIndex);
        _play.Seconds(1.1f);
        Assert.Equal(MoveOnTouch.GlideTo, MowerAt);
    }

    static Vector2 ScreenCentre(Component c)
    {
        var corners = new Vector3[4];
        ((Engine.UI.RectTransform)c.transform).GetWorldCorners(corners);
        return (Engine.UI.RectTransformUtility.WorldToScreenPoint(null, corners[0]) + Engine.UI.RectTransformUtility.WorldToScreenPoint(null, corners[2])) / 2f;
    }
}
