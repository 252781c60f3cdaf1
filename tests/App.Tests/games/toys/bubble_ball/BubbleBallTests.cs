/*
 * Plays the bubble ball with injected touches and reads the outcome from the BallController: the
 * blend weight of each bubble, the colour of its material, the ball's angles and the list of
 * unlocked colours. Meshes and materials share one index, which is how a bubble found on the
 * screen is matched to its colour. A touch has no effect until the app is stepped, so each one is
 * followed by a step or a wait long enough for the bubbles to move. The colour test also restarts
 * the scene to see what is kept between visits.
 */
using App.Tests.Support;
using Vantor;
using Vantor.Games.BubbleBall;

namespace App.Tests.Games.BubbleBall;

/// <summary>The bubble ball: bubbles rising round a finger, turning the ball, and its colours.</summary>
public sealed class BubbleBallTests : IDisposable
{
    readonly GameRig _toy;
    App.Tests.services.ads.AdsRig _ads => _toy.Ads;

    public BubbleBallTests()
    {
        // Seeded before the scene opens, so whatever it draws at random while opening is the same
        // in each run.
        Random.InitState(4);
        _toy = new GameRig(BubbleBallScene.SceneName, soundPlayer: true);
    }

    public void Dispose() => _toy.Dispose();

    static BallController Ball => BallController.Instance!;
    /// <summary>
    /// The weight runs from 0 for a sunk bubble to 100 for a fully raised one.
    /// </summary>
    static float Weight(SkinnedMeshRenderer m) => m.GetBlendShapeWeight(0);
    static Color ColourOf(int i) => Ball.materials[i].color;

    // the bubbles facing the camera most squarely, nearest first
    static List<SkinnedMeshRenderer> Front()
    {
        // Worked out afresh at each call, so the order follows the ball when it turns. The first
        // is the nearest bubble and the last lies on the far side.
        var cam = Camera.main!.transform.position;
        return Ball.meshes.OrderBy(m => Vector3.Distance(m.transform.position, cam)).ToList();
    }

    static Vector2 OnScreen(Component c)
    {
        // Aims at the bubble's first child rather than at the transform of the mesh, so each mesh
        // needs at least one child. The depth is dropped.
        var p = Camera.main!.WorldToScreenPoint(c.transform.GetChild(0).position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Converts at sixty steps to the second, so 0.5 gives 30; a part of a step is rounded up.
    /// </summary>
    void Seconds(float s) => _ads.app.Step((int)MathF.Ceiling(s * 60f));

    [Fact]
    public void A_press_on_a_bubble_sounds_once_and_again_only_after_the_finger_left_the_ball()
    {
        var touched = Front()[0];
        // Cleared after the opening so that only sounds from the touches below are counted.
        AudioLog.Clear();
        InputInjection.TouchDown(OnScreen(touched));
        // Thirty steps with the finger held still must give one sound, not one for each frame.
        Seconds(0.5f);
        Assert.Equal(1, AudioLog.CountOf(BubbleBallScene.BubbleSoundName));
        // This point is off the ball. The wait there lets the game see the finger leave, and only
        // then does coming back count as a new press.
        InputInjection.TouchMove(new Vector2(60, 1700));
        Seconds(0.3f);
        InputInjection.TouchMove(OnScreen(touched));
        Seconds(0.3f);
        Assert.Equal(2, AudioLog.CountOf(BubbleBallScene.BubbleSoundName));
        InputInjection.TouchUp(OnScreen(touched));
    }

    [Fact]
    public void A_finger_on_a_bubble_raises_all_the_others_in_one_colour_and_lifting_it_sinks_them_all()
    {
        var front = Front();
        var touched = front[0];
        InputInjection.TouchDown(OnScreen(touched));
        // Time for the rise to finish, since the weights are compared with their end values to one
        // decimal.
        Seconds(0.7f);
        // The index among the meshes also finds the bubble's material.
        int i = Ball.meshes.IndexOf(touched);
        Assert.Equal(touched.name, Ball.currentMeshSelected);
        Assert.Equal(0f, Weight(touched), 1);
        Assert.All(Ball.meshes.Where(m => m != touched), m => Assert.Equal(100f, Weight(m), 1));
        Assert.Equal(Ball.defaultColor, ColourOf(i));
        var raised = Ball.meshes.Select((m, k) => k).Where(k => k != i).Select(ColourOf).Distinct().ToList();
        // Distinct leaves one entry only if the raised bubbles share one colour, so this checks
        // both that they agree and that the colour is upColor.
        Assert.Equal(new[] { Ball.upColor }, raised);
        Assert.True(AudioLog.Played(BubbleBallScene.BubbleSoundName));

        // sliding onto a neighbour swaps which one is down
        var next = front.Skip(1).First(m => Vector2.Distance(OnScreen(m), OnScreen(touched)) > 20f);
        // The finger is moved without being lifted. The neighbour was chosen more than 20 pixels
        // away on the screen so that the move really leaves the first bubble.
        InputInjection.TouchMove(OnScreen(next));
        Seconds(0.7f);
        Assert.Equal(0f, Weight(next), 1);
        Assert.Equal(100f, Weight(touched), 1);

        InputInjection.TouchUp(OnScreen(next));
        Seconds(0.7f);
        // With the finger gone no bubble is the pressed one, so all of them go down and take the
        // default colour again.
        Assert.All(Ball.meshes, m => Assert.Equal(0f, Weight(m), 1));
        Assert.All(Ball.materials, m => Assert.Equal(Ball.defaultColor, m.color));
        Assert.Equal("", Ball.currentMeshSelected);
    }

    [Fact]
    public void Sliding_off_the_ball_lets_every_bubble_sink_while_the_finger_is_still_down()
    {
        InputInjection.TouchDown(OnScreen(Front()[0]));
        Seconds(0.7f);
        InputInjection.TouchMove(new Vector2(60f, 1500f));
        Seconds(0.7f);
        // every frame off the ball starts the sink again from where the bubbles are, so they settle softly
        Assert.All(Ball.meshes, m => Assert.True(Weight(m) < 10f, $"{m.name} still up at {Weight(m)}"));
        Assert.Equal("", Ball.currentMeshSelected);
        InputInjection.TouchUp(new Vector2(60f, 1500f));
        // Once the finger is lifted the sink is no longer begun anew, so the weights now reach 0
        // and not merely less than 10.
        Seconds(0.6f);
        Assert.All(Ball.meshes, m => Assert.Equal(0f, Weight(m), 1));
    }

    [Fact]
    public void A_drag_turns_the_ball_but_not_while_it_spins_by_itself_and_the_spin_stops_where_it_is()
    {
        var model = Ball.model!;
        var start = new Vector2(300f, 1500f);
        InputInjection.TouchDown(start);
        // The press needs a frame of its own, so that the move after it is seen as a drag from
        // this point.
        _ads.app.Step();
        InputInjection.TouchMove(start + new Vector2(-200f, 0f));
        _ads.app.Step(2);
        // 200 pixels to the left turn the ball by 10 degrees, a twentieth of a degree for each
        // pixel.
        Assert.Equal(10f, Mathf.DeltaAngle(0f, model.localEulerAngles.Y), 1);
        InputInjection.TouchUp(start + new Vector2(-200f, 0f));
        _ads.app.Step();

        // The same button starts the spin and, pressed again further down, stops it.
        EngineObject.FindObjectOfType<UIBall>()!.OnButtonRotateClicked();
        Assert.True(Ball.isRotate);
        Seconds(0.5f);
        var spun = model.localRotation;
        InputInjection.TouchDown(start);
        _ads.app.Step();
        InputInjection.TouchMove(start + new Vector2(-200f, 0f));
        _ads.app.Step();
        // The finger drags exactly as before, but the ball's own spin keeps the drag from taking
        // hold.
        Assert.False(Ball.isRotateByMouse);
        InputInjection.TouchUp(start + new Vector2(-200f, 0f));
        _ads.app.Step();

        EngineObject.FindObjectOfType<UIBall>()!.OnButtonRotateClicked();
        // Read right after the stop; ten steps later the angles must be the same, so the ball
        // neither runs on nor springs back.
        var stopped = model.localEulerAngles;
        _ads.app.Step(10);
        Assert.Equal(stopped, model.localEulerAngles);
        InputInjection.TouchDown(start);
        _ads.app.Step();
        InputInjection.TouchMove(start + new Vector2(-100f, 0f));
        _ads.app.Step();
        var e = model.localEulerAngles;
        // X and Z stay at 0, so a drag turns the ball about its upright axis only.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, e.X), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, e.Z), 2);
        // 100 pixels add 5 degrees to where the spin stopped. DeltaAngle brings both sides into
        // one range: from 358 the sum 363 and an angle read as 3 both give 3.
        Assert.Equal(Mathf.DeltaAngle(0f, stopped.Y + 5f), Mathf.DeltaAngle(0f, e.Y), 1);
        InputInjection.TouchUp(start);
        _ads.app.Step();
    }

    [Fact]
    public void A_list_written_with_blanks_reads_back_like_the_default_and_a_locked_colour_comes_after_its_advert()
    {
        Assert.Equal(21, Ball.isUnlocked.Count);
        // Of the 21 colours only the one at index 0 is open at first.
        Assert.Equal(Enumerable.Range(0, 21).Select(i => i == 0), Ball.isUnlocked);
        Assert.Equal(BubbleBallScene.Colours[0], Ball.defaultColor);

        _ads.Load();
        var ui = EngineObject.FindObjectOfType<UIBall>()!;
        ui.OnButtonColorClicked(9);
        // The colour must not change at the click itself, only once the advert has been seen
        // through.
        Assert.Equal(BubbleBallScene.Colours[0], Ball.defaultColor);
        Seconds(1f);
        Assert.Equal(BubbleBallScene.Colours[9], Ball.defaultColor);
        Assert.All(Ball.materials, m => Assert.Equal(BubbleBallScene.Colours[9], m.color));
        Assert.False(Ball.iconVideo[9].activeSelf);
        Assert.True(Ball.highlight[9].activeSelf);
        var stored = PlayerPrefs.GetString(BallController.UnlockKey);
        // The saved list has a blank after each comma, so the restart below also shows that such a
        // list can be read.
        Assert.Contains(", ", stored);

        _toy.Restart();
        Assert.True(Ball.isUnlocked[9]);
        Assert.Equal(Enumerable.Range(0, 21).Select(i => i == 0 || i == 9), Ball.isUnlocked);
        // The unlocked colour is kept but the choice is not: a new visit begins with the first
        // colour.
        Assert.Equal(BubbleBallScene.Colours[0], Ball.defaultColor);
        // Looked up again because the restart opened the scene anew.
        ui = EngineObject.FindObjectOfType<UIBall>()!;
        ui.OnButtonColorClicked(9);
        // Now unlocked, the colour is taken at the click with no advert and no wait.
        Assert.Equal(BubbleBallScene.Colours[9], Ball.defaultColor);
        // An index beyond the 21 colours changes nothing.
        ui.OnButtonColorClicked(40);
        Assert.Equal(BubbleBallScene.Colours[9], Ball.defaultColor);
    }

    [Fact]
    public void Raised_bubbles_always_take_a_bright_clear_colour_never_a_dark_or_grey_one()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            // A seed for each round makes a failing colour repeatable from the number in the
            // message.
            Random.InitState(seed);
            var c = BallController.RaisedTint();
            // The greatest channel measures brightness, and the spread divided by it measures how
            // far the colour is from grey: 0.9, 0.45 and 0.5 give (0.9 - 0.45) / 0.9 = 0.5, which
            // passes. The brightness is checked first, so the division never meets a zero.
            float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b));
            Assert.True(max >= 0.84f, $"seed {seed}: {c} is dark");
            Assert.True((max - min) / max >= 0.44f, $"seed {seed}: {c} is grey");
            Assert.Equal(1f, c.a);
        }
        // and a press shows it: the ball's raised half is not dark
        Ball.SetColor(0, BubbleBallScene.Colours[0]);
        InputInjection.TouchDown(OnScreen(Front()[0]));
        Seconds(0.7f);
        // The farthest bubble cannot be the one under the finger, so its material shows the raised
        // colour.
        var raised = Ball.materials[Ball.meshes.IndexOf(Front()[^1])].color;
        Assert.True(MathF.Max(raised.r, MathF.Max(raised.g, raised.b)) >= 0.84f, $"raised bubbles are {raised}");
        InputInjection.TouchUp(OnScreen(Front()[0]));
    }
}
