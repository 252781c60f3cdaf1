using Engine.UI;
using Vantor.Helpers;

namespace App.Tests.shell.helpers;

public class SceneHelperTests : IDisposable
{
    EngineHost _host;

    public SceneHelperTests()
    {
        EngineHost.ResetEngineState();
        _host = new EngineHost(new HeadlessBackend(), 1f / 100f);
    }

    public void Dispose() { _host.Shutdown(); EngineHost.ResetEngineState(); }

    [Theory]
    [InlineData(0.01f, 30)]
    [InlineData(0.001f, 300)]
    [InlineData(0.2f, 3)]
    public void Simple_rotation_steps_36_degrees_at_most_once_per_time_step(float frame, int frames)
    {
        _host.FixedFrameTime = frame;
        var icon = new GameObject("Icon").transform;
        var s = new GameObject("Spinner").AddComponent<SimpleRotation>();
        s._mainIcon = icon;
        int steps = 0;
        float last = icon.localEulerAngles.Z;
        for (int i = 0; i < frames; i++)
        {
            _host.Step();
            float now = icon.localEulerAngles.Z;
            if (MathF.Abs(Mathf.DeltaAngle(last, now)) > 1f) steps++;
            last = now;
        }
        float elapsed = frame * (frames - 1);
        Assert.InRange(steps, 1, (int)(elapsed / 0.05f + 1e-3f) + 1);
        if (frame >= 0.05f) Assert.Equal(frames - 1, steps);
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 0f, 1f, -1f, 1f, 1f, true, 1f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 1f, 0f, 3f, 0f, true, 1.5f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 1f, 1f, false, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 2f, 0f, 3f, -1f, false, 0f, 0f)]
    [InlineData(3f, 0f, 0f, 0f, 1f, 0f, 2f, 0f, true, 1.5f, 0f)]
    public void Segment_intersection(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, bool hit, float x, float y)
    {
        bool got = LineUtil.IntersectLineSegments2D(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy), out var p);
        Assert.Equal(hit, got);
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
    }

    [Theory]
    [InlineData("Hello world", 0.5f, 1, "Hello ")]
    [InlineData("Hello world", 0.04f, 1, "")]
    [InlineData("Hello world", 1f, 1, "Hello world")]
    [InlineData("Hello world", 0.75f, 2, "Hello ")] // 1.5 wraps to 0.5
    [InlineData("abcd", 0.625f, 1, "ab")]          // 2.5 rounds to the even 2
    public void Text_animator_shows_the_rounded_share_of_the_text(string text, float ratio, int loops, string shown)
    {
        Assert.Equal(shown, TextAnimator.Visible(text, ratio, loops));
        var label = new GameObject("T", typeof(RectTransform), typeof(Text)).GetComponent<Text>()!;
        var anim = label.gameObject.AddComponent<TextAnimator>();
        anim._textMesh = label; anim._text = text; anim._loops = loops;
        anim._drawRatio = ratio;
        Assert.Equal(shown, label.text);
    }

    [Theory]
    [InlineData(0.5f, 1, 0.5f)]
    [InlineData(0f, 1, 0f)]
    [InlineData(1f, 1, 0f)]
    [InlineData(0.25f, 1, 0.25f)]
    [InlineData(0.25f, 2, 0.5f)]
    public void Graphic_flash_alpha_peaks_halfway_between_its_bounds(float offset, int loops, float alpha)
    {
        var img = new GameObject("I", typeof(RectTransform), typeof(Image)).GetComponent<Image>()!;
        img.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var flash = img.gameObject.AddComponent<GraphicElementFlash>();
        flash._graphic = img; flash._loops = loops;
        flash._offset = offset;
        Assert.Equal(alpha, img.color.a, 4);
        Assert.Equal(0.4f, img.color.g, 4);
        Assert.Equal(0.1f + 0.25f * 0.8f, GraphicElementFlash.AlphaFor(0.25f, 1, new Vector2(0.1f, 0.9f)), 4);
    }

    [Fact]
    public void Screenshot_key_names_the_next_free_file_in_the_data_folder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vantor-shots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var old = Directory.GetCurrentDirectory();
        try
        {
            Application.SetDataPath(dir);
            File.WriteAllBytes(Path.Combine(dir, "screenshot1.png"), new byte[1]);
            File.WriteAllBytes(Path.Combine(dir, "screenshot2.png"), new byte[1]);
            var logs = new List<string>();
            Action<string, string, LogType> h = (m, _, _) => logs.Add(m);
            Debug.logMessageReceived += h;
            var shot = new GameObject("Shots").AddComponent<TakeScreenshot>();
            _host.Step();
            InputInjection.KeyPress(KeyCode.F10);
            _host.Step();
            Debug.logMessageReceived -= h;
            Assert.Equal(Path.Combine(dir, "screenshot3.png"), shot.lastPath);
            Assert.Contains("snapping screenshot3.png", logs);
            Assert.Equal(SceneManager.KeepAliveScene, shot.gameObject.scene);
        }
        finally
        {
            Application.SetDataPath(null);
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Data_pattern_is_repeatable_and_runs_from_the_source_start_to_its_end()
    {
        var go = new GameObject("Gen");
        var source = go.AddComponent<PolylinePoints>();
        source.SetPositions(new[] { Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 2, 0) });
        var gen = go.AddComponent<DataPatternGenerator>();
        gen._source = source;
        gen.Generate();
        var first = ((PolylinePoints)gen._target!).GetPositions();
        gen.Generate();
        var second = ((PolylinePoints)gen._target!).GetPositions();
        Assert.Equal(first, second);
        Assert.Equal(Vector3.Zero, first[0]);
        Assert.Equal(new Vector3(3, 2, 0), first[^1]);
        Assert.True(first.Length > 6);
        Assert.Equal(0.05f, gen._target!.widthMultiplier);
        Assert.Equal("Generated", ((Component)gen._target).gameObject.name);
        gen.Bake();
        Assert.Equal(first, source.GetPositions());
    }
}
