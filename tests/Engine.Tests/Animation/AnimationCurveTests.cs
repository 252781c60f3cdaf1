/*
 * Checks how curves interpolate between keys, how wrap modes turn a running playhead into clip
 * time, and how a clip writes sampled values to a hierarchy. The curve and playhead tests compare
 * plain numbers. The last test samples one clip directly on a root object, with no animator or
 * frame stepping, so the values can be read back at once.
 */
namespace Engine.Tests.Animation;

public class AnimationCurveTests : Engine.Tests.Rendering.RenderTestHost
{
    /// <summary>
    /// Smooth eases with flat ends: at 0.25 it gives 10 * (3 * 0.0625 - 2 * 0.015625) = 1.5625.
    /// Constant holds the earlier key up to the next one, and times outside the keys take the
    /// nearest end value.
    /// </summary>
    [Theory]
    [InlineData(TangentMode.Linear, 0.25f, 2.5f)]
    [InlineData(TangentMode.Linear, 0.5f, 5f)]
    [InlineData(TangentMode.Smooth, 0.25f, 1.5625f)]
    [InlineData(TangentMode.Smooth, 0.5f, 5f)]
    [InlineData(TangentMode.Constant, 0.9f, 0f)]
    [InlineData(TangentMode.Linear, -1f, 0f)]
    [InlineData(TangentMode.Linear, 3f, 10f)]
    public void Keys_join_as_asked(TangentMode mode, float t, float expected)
    {
        var c = AnimationClip.MakeCurve(mode, new[] { (0f, 0f), (1f, 10f) });
        Assert.Equal(expected, c.Evaluate(t), 4);
    }

    [Fact]
    public void Smooth_keys_pass_through_every_point_without_overshooting_flat_ends()
    {
        var c = AnimationCurve.SmoothKeys((0f, 0f), (1f, 4f), (2f, 4f), (3f, 0f));
        Assert.Equal(4f, c.Evaluate(1f), 4);
        Assert.Equal(4f, c.Evaluate(2f), 4);
        // The range leaves room for a bulge between the two keys at 4: slopes of 2 and -2 there
        // would lift the middle to 4 + (2 + 2) / 8 = 4.5.
        for (float t = 0f; t <= 3f; t += 0.05f) Assert.InRange(c.Evaluate(t), -0.01f, 4.6f);
    }

    /// <summary>
    /// With a clip of length 1, ping-pong runs backwards on odd passes, so 1.3 maps to 2 - 1.3 =
    /// 0.7, and 2.2 is forwards again at 0.2.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 2.3f, 0.3f)]
    [InlineData(WrapMode.PingPong, 1.3f, 0.7f)]
    [InlineData(WrapMode.PingPong, 2.2f, 0.2f)]
    [InlineData(WrapMode.ClampForever, 5f, 1f)]
    [InlineData(WrapMode.Once, 0.4f, 0.4f)]
    public void Playheads_map_to_clip_time(WrapMode wrap, float playhead, float clipTime)
    {
        Assert.Equal(clipTime, ClipPlayback.Sample(playhead, 1f, wrap), 4);
    }

    [Fact]
    public void Tracks_reach_each_kind_of_property()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Badge");
        child.transform.SetParent(root.transform);
        var sr = child.AddComponent<SpriteRenderer>();
        var spriteA = Sprite.Create(new Texture2D(2, 2));
        var spriteB = Sprite.Create(new Texture2D(2, 2));
        var face = new GameObject("Face");
        face.transform.SetParent(root.transform);
        var smr = face.AddComponent<SkinnedMeshRenderer>();
        var mesh = PrimitiveMeshes.Quad();
        // The shape moves no vertices, since the test reads back the weight and not the deformed
        // mesh.
        mesh.AddBlendShapeFrame("Smile", 100f, new Vector3[mesh.vertexCount], null);
        smr.sharedMesh = mesh;
        float custom = 0f;
        var light = root.AddComponent<Light>();

        var clip = new AnimationClip();
        // Paths are relative to the sampled root, and the empty path used for the light below is
        // the root itself.
        clip.SetLocalEulerAngles("Badge", TangentMode.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 0, 90)));
        clip.SetActive("Face", (0f, true), (0.5f, false));
        clip.SetSprites("Badge", (0f, spriteA), (0.6f, spriteB));
        clip.SetColor("Badge", typeof(SpriteRenderer), "color", TangentMode.Linear, (0f, Color.white), (1f, new Color(1, 1, 1, 0)));
        clip.SetBlendShapeWeight("Face", "Smile", AnimationCurve.Linear(0, 0, 1, 100));
        clip.SetCurve<Light>("", (l, v) => { l.intensity = v; custom = v; }, AnimationCurve.Linear(0, 1, 1, 3));

        // A quarter of the way: 90 * 0.25 = 22.5 degrees, alpha 1 - 0.25, weight 25 and intensity
        // 1 + 2 * 0.25 = 1.5. Active and sprite tracks step, so they still hold their first keys.
        clip.SampleAnimation(root, 0.25f);
        Assert.Equal(22.5f, child.transform.localEulerAngles.Z, 2);
        Assert.True(face.activeSelf);
        Assert.Same(spriteA, sr.sprite);
        Assert.Equal(0.75f, sr.color.a, 3);
        Assert.Equal(25f, smr.GetBlendShapeWeight(0), 3);
        Assert.Equal(1.5f, light.intensity, 3);

        // Now past the step keys at 0.5 and 0.6, so the face is off and the second sprite shows;
        // the setter receives 1 + 2 * 0.75 = 2.5.
        clip.SampleAnimation(root, 0.75f);
        Assert.False(face.activeSelf);
        Assert.Same(spriteB, sr.sprite);
        Assert.Equal(2.5f, custom, 3);
    }
}
