/*
 * Looks through a camera at cubes with a TouchDetector3D and records the name of each object
 * reported, or "nothing" for a null collider. The constructor sets up camera, detector and
 * listener for each test; a test then places its cubes, steps the app and presses. Two tests cover
 * the blocking panels by keeping the finger down while a panel closes, so that reports begin in
 * the middle of a touch.
 */
using Engine.UI;
using Vantor;

namespace App.Tests.shell.input;

public class TouchDetector3DTests : TouchRig
{
    readonly Camera _cam;
    readonly TouchDetector3D _detector;
    readonly List<string> _heard = new();

    public TouchDetector3DTests()
    {
        _cam = MainCamera();
        _detector = new GameObject("Detector").AddComponent<TouchDetector3D>();
        _detector.cam = _cam;
        _detector.OnTouchDown += c => _heard.Add(c is null ? "nothing" : c.gameObject.name);
        app.Step();
    }

    [Fact]
    public void The_press_frame_reports_twice_and_each_held_frame_once()
    {
        Cube("Bubble", Vector3.Zero);
        app.Step();
        Press(Centre);
        Assert.Equal(new[] { "Bubble", "Bubble" }, _heard);
        // The press frame gave two reports and these two held frames add one each, which makes 4;
        // the release must add none.
        app.Step(2);
        Assert.Equal(4, _heard.Count);
        Release(Centre);
        app.Step(2);
        Assert.Equal(4, _heard.Count);
    }

    [Theory]
    [InlineData(540f, 960f, "Bubble")]
    [InlineData(60f, 1800f, "nothing")]
    [InlineData(1000f, 100f, "nothing")]
    public void The_collider_under_the_pointer_or_nothing_is_reported(float x, float y, string expected)
    {
        Cube("Bubble", Vector3.Zero);
        app.Step();
        Press(new Vector2(x, y));
        Assert.Equal(new[] { expected, expected }, _heard);
    }

    [Fact]
    public void The_nearest_of_stacked_colliders_is_the_one_reported()
    {
        // The camera stands at z = -10, so the cubes are 14, 10 and 18 units away along the ray.
        // The nearest is created second, so neither the first nor the last created would pass.
        Cube("Back", new Vector3(0f, 0f, 4f));
        Cube("Front", Vector3.Zero);
        Cube("Far", new Vector3(0f, 0f, 8f));
        app.Step();
        Press(Centre);
        Assert.All(_heard, h => Assert.Equal("Front", h));
    }

    [Fact]
    public void A_ray_meeting_only_another_object_reports_that_object_not_the_listeners_own()
    {
        // This cube stands three units to the side, off the central ray, so the filtering listener
        // below must not count the hit on the other cube.
        var mine = Cube("Mine", new Vector3(3f, 0f, 0f));
        Cube("Other", Vector3.Zero);
        app.Step();
        int mineTouched = 0;
        _detector.OnTouchDown += c => { if (c is not null && c.gameObject == mine) mineTouched++; };
        Press(Centre);
        Assert.Equal(0, mineTouched);
        Assert.Equal("Other", _heard[0]);
    }

    [Fact]
    public void Nothing_is_reported_while_an_offer_panel_is_open()
    {
        Cube("Bubble", Vector3.Zero);
        bool open = true;
        // The lambda reads the variable each time it is called, so setting open to false later
        // closes the panel without registering anything again.
        using (OfferPanels.Register(() => open))
        {
            app.Step();
            Press(Centre);
            app.Step(2);
            Assert.Empty(_heard);
            open = false;
            app.Step();
            // The finger was already down when the panel closed, so this is a held frame with one
            // report, not a press frame with two.
            Assert.Equal(new[] { "Bubble" }, _heard);
        }
    }

    [Fact]
    public void Nothing_is_reported_while_the_item_offer_is_shown()
    {
        Cube("Bubble", Vector3.Zero);
        UITryAds offer;
        using (WakeBatch.Begin())
        {
            offer = new GameObject("offer").AddComponent<UITryAds>();
            offer.content = (RectTransform)new GameObject("content", typeof(RectTransform)).transform;
        }
        app.Step();
        offer.content.gameObject.SetActive(true);
        Press(Centre);
        app.Step();
        Assert.Empty(_heard);
        // Hiding the content is enough to let reports through again; the offer object itself stays
        // active.
        offer.content.gameObject.SetActive(false);
        app.Step();
        Assert.Equal(new[] { "Bubble" }, _heard);
    }

    [Fact]
    public void Without_its_own_camera_it_looks_through_the_main_camera()
    {
        // The constructor's camera is still in the scene with its MainCamera tag, so only the
        // direct reference is gone.
        _detector.cam = null;
        Cube("Bubble", Vector3.Zero);
        app.Step();
        Press(Centre);
        Assert.Equal(new[] { "Bubble", "Bubble" }, _heard);
    }
}
