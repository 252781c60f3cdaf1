/*
 * Checks how GlobalReference finds, keeps and loses its instance, using two small components.
 * Board keeps the inherited wake step and is registered as it wakes, while Menu overrides that
 * step with nothing, leaving Instance to search. IsInstanceValid shows whether a reference is held
 * at that moment, so tests read it before Instance, which may fill it.
 */
namespace App.Tests;

public sealed class Board : GlobalReference<Board> { }

/// <summary>Replaces the wake step, so it is only ever found by the search.</summary>
public sealed class Menu : GlobalReference<Menu>
{
    protected override void Awake() { }
}

/// <summary>The scene-object reference: the newest wins, otherwise the search finds one.</summary>
public sealed class GlobalReferenceTests : AppTest
{
    [Fact]
    public void With_two_awake_the_last_to_wake_is_returned()
    {
        new GameObject("first", typeof(Board));
        var second = new GameObject("second", typeof(Board)).GetComponent<Board>();
        Assert.True(Board.IsInstanceValid);
        Assert.Same(second, Board.Instance);
    }

    [Fact]
    public void Unregistered_instances_are_found_by_the_search_and_kept()
    {
        Assert.Null(Menu.Instance);
        Assert.False(Menu.IsInstanceValid);
        var menu = new GameObject("menu", typeof(Menu)).GetComponent<Menu>();
        // Making the object registers nothing; the read of Instance below searches, and keeping
        // what it finds turns this true.
        Assert.False(Menu.IsInstanceValid);
        Assert.Same(menu, Menu.Instance);
        Assert.True(Menu.IsInstanceValid);
    }

    [Fact]
    public void Inactive_objects_are_not_found()
    {
        var go = new GameObject("menu", typeof(Menu));
        go.SetActive(false);
        Assert.Null(Menu.Instance);
        // The null found above is not final: once the object is active again, the next read finds
        // it.
        go.SetActive(true);
        Assert.NotNull(Menu.Instance);
    }

    [Fact]
    public void A_reference_gone_with_its_scene_is_searched_again()
    {
        var a = RegisterScene("a", () => new GameObject("board", typeof(Board)));
        var b = RegisterScene("b", () => { });
        SceneManager.LoadScene(a);
        Step();
        var board = Board.Instance;
        Assert.NotNull(board);
        SceneManager.LoadScene(b);
        Step();
        // Loading b took the board away with scene a, so the reference held until now no longer
        // counts.
        Assert.False(Board.IsInstanceValid);
        Assert.Null(Board.Instance);
        var again = new GameObject("board 2", typeof(Board)).GetComponent<Board>();
        Assert.Same(again, Board.Instance);
    }
}
