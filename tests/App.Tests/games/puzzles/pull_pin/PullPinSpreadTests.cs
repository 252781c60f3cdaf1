using App.Tests.Support;
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>Colour passes from marble to marble by touch, but a freshly coloured marble waits before passing it on.</summary>
public sealed class PullPinSpreadTests : IDisposable
{
    readonly HeadlessApp _app = new();
    public void Dispose() => _app.Dispose();

    /// <summary>A floor sloping down to a wall and a row of marbles pressed together against it, left to right.</summary>
    Marble[] Row(params bool[] coloured)
    {
        Marble[] row = Array.Empty<Marble>();
        // built as a scene is, so the marbles wake with their colour already set
        var name = "pull_pin_spread_rig_" + Guid.NewGuid().ToString("N");
        SceneManager.Register(name, () => row = Build(coloured));
        SceneManager.LoadScene(name);
        _app.Step(1);
        return row;
    }

    static Marble[] Build(bool[] coloured)
    {
        var floor = new GameObject("Floor").AddComponent<BoxCollider2D>();
        floor.size = new Vector2(20f, 0.2f);
        floor.transform.rotation = Quaternion.Euler(0f, 0f, 12f);
        floor.transform.position = new Vector3(9.5f, 1.7f, 0f);
        var wall = new GameObject("Wall").AddComponent<BoxCollider2D>();
        wall.size = new Vector2(0.2f, 6f);
        wall.transform.position = new Vector3(-0.4f, 0f, 0f);
        var look = new MarbleLook();
        var sounds = PinSounds.Make();
        var root = new GameObject("Marbles").transform;
        return coloured.Select((c, i) => look.Create(root, new Vector2(i * 0.61f, 0.45f + i * 0.13f), c, sounds)).ToArray();
    }

    [Fact]
    public void A_coloured_marble_colours_the_grey_marble_it_touches()
    {
        var row = Row(true, false);
        Assert.False(row[1].hasColor);
        Assert.True(_app.StepUntil(() => row[1].hasColor, 60));
        _app.Step(20);
        Assert.NotEqual(new Color(0.5f, 0.5f, 0.5f, 1f), row[1].colorMarble!.color);
    }

    [Fact]
    public void Grey_marbles_that_only_touch_each_other_stay_grey()
    {
        var row = Row(false, false, false);
        _app.Step(30);
        Assert.All(row, m => Assert.False(m.hasColor));
    }

    [Fact]
    public void A_freshly_coloured_marble_passes_its_colour_on_only_after_its_delay()
    {
        var row = Row(true, false, false);
        Assert.True(_app.StepUntil(() => row[1].hasColor, 120));
        float coloured = Time.time;
        Assert.False(row[1].canSpread);
        while (Time.time - coloured < row[1].spreadDelay - 0.02f)
        {
            _app.Step(1);
            Assert.False(row[2].hasColor);
        }
        Assert.True(_app.StepUntil(() => row[2].hasColor, 20));
        Assert.True(Time.time - coloured >= row[1].spreadDelay - 1e-4f);
    }
}
