using App.Tests.Support;
using Engine.UI;
using Vantor;

namespace App.Tests.Games.Sketch;

/// <summary>Drawing on the sketch page: where the ink lands, the eraser, clearing, width, colour and sounds.</summary>
public sealed class SketchDrawingTests : IDisposable
{
    // the ink sits 1.5 world units below and left of the finger: 60 screen pixels with this camera
    static readonly Vector2 Gap = new(60f, 60f);
    readonly GameRig _t = new(SketchScene.SceneName);
    public void Dispose() => _t.Dispose();

    static LineGenerator Gen => EngineObject.FindObjectOfType<LineGenerator>()!;
    static SketchCanvas Ink => EngineObject.FindObjectOfType<SketchCanvas>()!;
    static Button ButtonNamed(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        _t.Down(from);
        for (int i = 1; i <= steps; i++) _t.Move(Vector2.Lerp(from, to, i / (float)steps));
        _t.Up(to);
    }

    [Fact]
    public void A_drag_leaves_ink_along_the_path_just_below_and_left_of_the_finger_and_nowhere_else()
    {
        Assert.True(Ink.IsEmpty());
        Drag(new Vector2(300, 1400), new Vector2(800, 1000));
        for (float t = 0.05f; t <= 0.95f; t += 0.1f)
        {
            var c = Ink.InkAt(Vector2.Lerp(new Vector2(300, 1400), new Vector2(800, 1000), t) - Gap);
            Assert.True(c.a > 200, $"no ink at t={t}");
            Assert.Equal((Color32)SketchScene.Colours[0], new Color32(c.r, c.g, c.b, 255));
        }
        Assert.Equal(0, Ink.InkAt(new Vector2(300, 1000)).a);
        Assert.Equal(0, Ink.InkAt(new Vector2(800, 1400)).a);
        Assert.Single(Gen.lines);
        Assert.Null(Gen.activeLine);
    }

    [Fact]
    public void Points_closer_than_the_step_are_not_added()
    {
        var start = new Vector2(500, 1200);
        _t.Down(start);
        _t.Move(start + new Vector2(3, 3));
        _t.Move(start + new Vector2(6, 0));
        Assert.Single(Gen.activeLine!.points);
        _t.Move(start + new Vector2(40, 0));
        Assert.Equal(2, Gen.activeLine!.points.Count);
        _t.Up(start + new Vector2(40, 0));
    }

    [Fact]
    public void The_eraser_takes_the_ink_away_and_a_pencil_line_after_it_draws_again()
    {
        var a = new Vector2(300, 1200); var b = new Vector2(800, 1200);
        Drag(a, b);
        var mid = (a + b) / 2f - Gap;
        Assert.True(Ink.InkAt(mid).a > 200);

        ButtonNamed("Eraser Tool").onClick.Invoke();
        _t.App.Step();
        Assert.True(Gen.eraserOn);
        Gen._sizeSlider!.value = SketchScene.MaxWidth;
        Drag(a, b);
        Assert.Equal(0, Ink.InkAt(mid).a);
        Assert.True(Gen.lines[^1].erases);
        Assert.Equal(Color.white, Gen.lines[^1].color);
        Assert.False(Gen.lines[0].erases);

        ButtonNamed("Pencil Tool").onClick.Invoke();
        Drag(a, b);
        Assert.True(Ink.InkAt(mid).a > 200);
    }

    [Fact]
    public void Clear_empties_the_page_with_a_whoosh_and_the_next_line_starts_the_order_again()
    {
        ButtonNamed("Clear Button").onClick.Invoke();
        _t.App.Step();
        Assert.False(AudioLog.Played(SketchSounds.ClearName));

        Drag(new Vector2(300, 1400), new Vector2(800, 1000));
        Drag(new Vector2(300, 1000), new Vector2(800, 1400));
        Assert.Equal(1, Gen.lines[1].sortingOrder);
        var lineObjects = Gen.lines.Select(l => l.gameObject).ToList();

        ButtonNamed("Clear Button").onClick.Invoke();
        _t.App.Step(2);
        Assert.True(Ink.IsEmpty());
        Assert.Empty(Gen.lines);
        Assert.All(lineObjects, go => Assert.True(go == null));
        Assert.True(AudioLog.Played(SketchSounds.ClearName));

        Drag(new Vector2(300, 1400), new Vector2(800, 1000));
        Assert.Equal(0, Gen.lines[0].sortingOrder);
    }

    [Fact]
    public void A_line_takes_the_width_and_colour_chosen_before_it_and_keeps_them()
    {
        Gen._sizeSlider!.value = 1f;
        GameObject.Find("Colour 3")!.GetComponent<Button>()!.onClick.Invoke();
        _t.App.Step();
        Drag(new Vector2(300, 1400), new Vector2(800, 1400));
        var first = Gen.lines[0];
        Assert.Equal(1f, first.startWidth, 3);
        Assert.Equal(SketchScene.Colours[3], first.color);

        Gen._sizeSlider!.value = 0.2f;
        GameObject.Find("Colour 6")!.GetComponent<Button>()!.onClick.Invoke();
        Drag(new Vector2(300, 1000), new Vector2(800, 1000));
        Assert.Equal(1f, first.startWidth, 3);
        Assert.Equal(SketchScene.Colours[3], first.color);
        Assert.Equal(0.2f, Gen.lines[1].startWidth, 3);

        // the wide line covers 40 px across; the thin one only 8
        Assert.True(Ink.InkAt(new Vector2(550, 1400) - Gap + new Vector2(0, 15)).a > 200);
        Assert.Equal(0, Ink.InkAt(new Vector2(550, 1000) - Gap + new Vector2(0, 15)).a);
    }

    [Fact]
    public void The_pencil_scratches_while_the_finger_moves_and_falls_silent_on_release()
    {
        var src = Gen.scratchSource!;
        _t.Down(new Vector2(300, 1200));
        for (int i = 1; i <= 6; i++) _t.Move(new Vector2(300 + i * 40, 1200));
        Assert.True(src.isPlaying);
        Assert.Equal(SketchSounds.PencilName, src.clip!.name);
        Assert.True(src.volume > 0.1f);
        _t.Up(new Vector2(540, 1200));
        Assert.False(src.isPlaying);

        ButtonNamed("Eraser Tool").onClick.Invoke();
        _t.Down(new Vector2(300, 1200));
        Assert.Equal(SketchSounds.EraserName, src.clip!.name);
        _t.Up(new Vector2(300, 1200));
    }

    [Fact]
    public void A_frame_of_drawing_sends_only_the_few_tiles_the_stroke_touched()
    {
        _t.Down(new Vector2(500, 1200));
        int before = Ink.uploads;
        _t.Move(new Vector2(530, 1200));
        Assert.InRange(Ink.uploads - before, 1, 4);
        before = Ink.uploads;
        _t.App.Step(3);
        Assert.Equal(before, Ink.uploads);
        _t.Up(new Vector2(530, 1200));
    }

    [Fact]
    public void A_press_outside_the_page_draws_nothing()
    {
        Drag(new Vector2(540, 1850), new Vector2(700, 1850));
        Assert.Empty(Gen.lines);
        Assert.True(Ink.IsEmpty());
    }
}
