namespace Engine.Tests.Rendering;

public class CameraProjectionTests : RenderTestHost
{
    static Camera MakeCamera(bool ortho, Rect rect)
    {
        var go = new GameObject("Cam");
        var cam = go.AddComponent<Camera>();
        cam.orthographic = ortho;
        cam.orthographicSize = 4f;
        cam.fieldOfView = 50f;
        cam.rect = rect;
        go.transform.position = new Vector3(1f, 6f, -7f);
        go.transform.LookAt(new Vector3(0.5f, 0f, 1f));
        return cam;
    }

    public static TheoryData<bool, float, float, float, float> Views => new()
    {
        { false, 0f, 0f, 1f, 1f },
        { true, 0f, 0f, 1f, 1f },
        { false, 0.5f, 0.25f, 0.5f, 0.5f },
        { true, 0.1f, 0.6f, 0.3f, 0.4f },
    };

    static readonly Vector3[] Points = { new(0.5f, 0f, 1f), new(-2f, 1f, 3f), new(2.5f, -0.5f, -1f), new(0f, 3f, 0f) };

    [Theory, MemberData(nameof(Views))]
    public void World_screen_and_rays_agree(bool ortho, float x, float y, float w, float h)
    {
        var cam = MakeCamera(ortho, new Rect(x, y, w, h));
        foreach (var p in Points)
        {
            var s = cam.WorldToScreenPoint(p);
            Assert.True(s.Z > 0f);
            var back = cam.ScreenToWorldPoint(s);
            Assert.True(Vector3.Distance(back, p) < 1e-3f, $"{p} came back as {back}");

            var ray = cam.ScreenPointToRay(s);
            var toPoint = p - ray.origin;
            var off = toPoint - ray.direction * Vector3.Dot(toPoint, ray.direction);
            Assert.True(off.Length() < 1e-3f, $"ray misses {p} by {off.Length()}");
            Assert.True(Vector3.Dot(toPoint, ray.direction) > 0f);
        }
    }

    [Theory, MemberData(nameof(Views))]
    public void The_window_draws_points_where_the_camera_says(bool ortho, float x, float y, float w, float h)
    {
        var cam = MakeCamera(ortho, new Rect(x, y, w, h));
        var vp = cam.viewProjectionMatrix;
        var pr = cam.pixelRect;
        foreach (var p in Points)
        {
            var clip = Vector4.Transform(new Vector4(p, 1f), vp);
            Assert.True(clip.W > 0f);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            Assert.InRange(ndc.Z, -1f, 1f);
            var pixel = new Vector2(pr.x + (ndc.X + 1f) * 0.5f * pr.width, pr.y + (ndc.Y + 1f) * 0.5f * pr.height);
            var s = cam.WorldToScreenPoint(p);
            Assert.True(Vector2.Distance(pixel, new Vector2(s.X, s.Y)) < 0.05f, $"{p}: GL puts it at {pixel}, the camera at {s}");
        }
    }

    [Fact]
    public void Right_is_right_and_up_is_up_on_screen()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        Assert.True(cam.WorldToScreenPoint(Vector3.UnitX).X > centre.X);
        Assert.True(cam.WorldToScreenPoint(Vector3.UnitY).Y > centre.Y);
        Assert.Equal(Screen.width / 2f, centre.X, 2);
        Assert.Equal(Screen.height / 2f, centre.Y, 2);
    }

    [Fact]
    public void A_camera_with_a_target_texture_measures_its_viewport_in_that_texture()
    {
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.targetTexture = new RenderTexture(256, 128);
        cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        Assert.Equal(new Rect(128, 0, 128, 128), cam.pixelRect);
        Assert.Equal(1f, cam.aspect, 4);
    }
}
