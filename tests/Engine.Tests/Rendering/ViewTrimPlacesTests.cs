namespace Engine.Tests.Rendering;

/// <summary>
/// A mesh keeps one trimmed list per renderer drawing it. Renderers gone quiet give their places up; a mesh drawn by
/// more renderers at once than it has places is drawn whole by all of them, rather than lists being made and dropped
/// every frame.
/// </summary>
public class ViewTrimPlacesTests
{
    [Fact]
    public void The_same_renderer_gets_the_same_list_and_a_quiet_one_gives_its_place_up()
    {
        var t = new ViewTrims();
        var first = t.Find(1, 0, 10);
        Assert.NotNull(first);
        Assert.Same(first, t.Find(1, 0, 11));
        Assert.NotSame(first, t.Find(1, 1, 11));
        for (int owner = 2; owner < ViewTrims.MaxEntries; owner++) Assert.NotNull(t.Find(owner, 0, 20));
        // full now; renderer 1 was last drawn at frame 11: a newcomer at frame 20 takes its place
        Assert.NotNull(t.Find(500, 0, 20));
        var again = t.Find(1, 0, 20);
        Assert.NotNull(again);
        Assert.NotSame(first, again);
    }

    [Fact]
    public void More_renderers_at_once_than_places_draw_whole()
    {
        var t = new ViewTrims();
        for (int owner = 0; owner < ViewTrims.MaxEntries; owner++) Assert.NotNull(t.Find(owner, 0, 5));
        Assert.Null(t.Find(1000, 0, 5));
        // and stays so: no list is made again for anyone
        Assert.Null(t.Find(0, 0, 6));
        Assert.Null(t.Find(2000, 0, 40));
    }
}
