/*
 * Presses on the squishy through a GameRig and reads the result from three places: MeshDeformer's
 * vertex arrays for the shape, AudioLog for squishes and VibratorDevice.Requests for ticks. Under
 * picks the vertex beneath a screen point, and Bulge then follows that vertex as the surface
 * moves. The vibration state is static, so the constructor clears it before each test.
 */
using App.Tests.Support;
using Platform.Vibrator;
using Vantor;
using Vantor.Games.SqueezeToy;

namespace App.Tests.Games.SqueezeToy;

/// <summary>The squeeze toy: fingers dent the squishy, it springs back, and every touch squishes and ticks.</summary>
public sealed class SqueezeTests : IDisposable
{
    static readonly Vector2 OnTheSquishy = new(540, 1000);
    readonly GameRig _t;

    public SqueezeTests()
    {
        _t = new GameRig(SqueezeScene.SceneName);
        // Cleared after the scene is open, so that Ticks counts only what the test's own touches
        // ask for.
        Vibration.Reset();
        VibratorDevice.ClearRequests();
    }

    public void Dispose() => _t.Dispose();

    MeshDeformer Squishy => EngineObject.FindObjectOfType<MeshDeformer>()!;
    int Squishes => AudioLog.CountOf(SqueezeSounds.SquishName);
    int Ticks => VibratorDevice.Requests.Count;

    /// <summary>The surface point under a screen point, and the index of the mesh vertex nearest to it.</summary>
    (Vector3 point, int vertex) Under(Vector2 screen)
    {
        // The hit is in world space and the vertices in the mesh's own, so the point is converted
        // before the search. The scan compares squared distances, which keep the same order as
        // distances, and the lower index wins a tie.
        Assert.True(Physics.Raycast(Camera.main!.ScreenPointToRay(screen), out var hit));
        var local = Squishy.transform.InverseTransformPoint(hit.point);
        var verts = Squishy.originalVertices;
        int best = 0;
        for (int i = 1; i < verts.Length; i++)
            if (Vector3.DistanceSquared(verts[i], local) < Vector3.DistanceSquared(verts[best], local)) best = i;
        return (hit.point, best);
    }

    /// <summary>How far a vertex sits outside (+) or inside (-) its rest place, along its rest direction, in world units.</summary>
    float Bulge(int v)
    {
        var rest = Squishy.originalVertices[v];
        // Projects the displacement on the direction from the mesh's origin to the resting vertex,
        // so sideways movement counts for nothing. A vertex at rest at (0, 0, 2) and now at (0, 0,
        // 1.5), with a uniform scale of 2, gives -0.5 * 2 = -1. A vertex resting at the origin
        // would have no direction.
        return Vector3.Dot(Squishy.displacedVertices[v] - rest, Vector3.Normalize(rest)) * Squishy.uniformScale;
    }

    [Fact]
    public void A_press_dents_the_surface_under_the_finger_and_the_dent_springs_back_after_it_lifts()
    {
        // Both vertices are chosen before the press, while the surface is still at rest.
        var (_, under) = Under(OnTheSquishy);
        var (_, farAway) = Under(new Vector2(540, 1150));
        _t.Down(OnTheSquishy);
        _t.Seconds(0.6f);
        float dent = Bulge(under);
        Assert.True(dent < -0.2f, $"the surface under the finger moved only {dent}");
        // Dents are negative, so the greater value is the shallower one: with a dent of -0.4 the
        // far vertex must stay above -0.1.
        Assert.True(Bulge(farAway) > dent / 4f, "the far side dented as much as under the finger");

        _t.Up(OnTheSquishy);
        float deepest = 0f, overshoot = 0f;
        // The surface is read after every frame because the swing past rest is brief and a single
        // look at the end could miss it.
        for (int i = 0; i < 60; i++)
        {
            _t.App.Step();
            deepest = MathF.Min(deepest, Bulge(under));
            overshoot = MathF.Max(overshoot, Bulge(under));
        }
        Assert.True(overshoot > 0.005f, "the dent crept back without a wobble");
        _t.Seconds(3f);
        Assert.False(Squishy.IsDeformed);
        // Settling must end exactly on the resting vertices, with no small remainder left over.
        Assert.Equal(Squishy.originalVertices, Squishy.displacedVertices);
    }

    [Fact]
    public void Each_new_touch_ticks_once_even_off_the_squishy_and_the_squish_sounds_only_on_it()
    {
        _t.Down(new Vector2(100, 400));
        _t.Up(new Vector2(100, 400));
        Assert.Equal(1, Ticks);
        Assert.Equal(0, Squishes);
        Assert.False(Squishy.IsDeformed);

        _t.Seconds(0.2f);
        _t.Down(OnTheSquishy);
        Assert.Equal(2, Ticks);
        Assert.Equal(1, Squishes);
        // holding still, or sliding while the squish still plays, does not start it again
        _t.Seconds(0.1f);
        _t.Move(OnTheSquishy + new Vector2(20, 0));
        Assert.Equal(1, Squishes);
        // By now the squish has played out, so the next slide starts it again. It is still the
        // same touch, so the ticks stay at 2.
        _t.Seconds(0.5f);
        _t.Move(OnTheSquishy + new Vector2(40, 0));
        Assert.Equal(2, Squishes);
        Assert.Equal(2, Ticks);
        _t.Up(OnTheSquishy + new Vector2(40, 0));
    }

    [Fact]
    public void A_touch_on_the_screen_buttons_does_nothing()
    {
        var back = EngineObject.FindObjectOfType<BackToMainMenuUI>()!;
        _t.Down(GameRig.ScreenCentre(back));
        Assert.Equal(0, Ticks);
        Assert.Equal(0, Squishes);
        Assert.False(Squishy.IsDeformed);
    }

    [Fact]
    public void Touches_are_ignored_while_the_continue_screen_waits()
    {
        _t.Ads.trigger.TriggerContinueScreenDebug();
        _t.Down(OnTheSquishy);
        _t.Seconds(0.3f);
        Assert.Equal(0, Ticks);
        Assert.Equal(0, Squishes);
        Assert.False(Squishy.IsDeformed);
    }

    [Fact]
    public void A_long_frame_does_not_blow_the_surface_apart()
    {
        _t.Down(OnTheSquishy);
        _t.Seconds(0.3f);
        _t.Up(OnTheSquishy);
        // The greatest distance of any vertex from its resting place just after the lift; the long
        // frames must not end with a larger one.
        var dents = Squishy.displacedVertices.Select((v, i) => (v - Squishy.originalVertices[i]).Length()).Max();
        // a slow phone: each frame lasts a third of a second
        Time.timeScale = 20f;
        // Time.timeScale is static, so it is put back even when an assertion fails; otherwise
        // later tests would run at twenty times the speed.
        try
        {
            // One step shows that the long frame really reached deltaTime; seven more make eight
            // in all, enough for an unstable spring to grow.
            _t.App.Step();
            Assert.True(Time.deltaTime > 0.25f, $"the frame lasted only {Time.deltaTime} s");
            _t.App.Step(7);
        }
        finally { Time.timeScale = 1f; }
        var after = Squishy.displacedVertices.Select((v, i) => (v - Squishy.originalVertices[i]).Length()).Max();
        Assert.True(after <= dents, $"the surface moved further apart ({dents} then {after})");
    }
}
