/*
 * Checks emission, lifetime, stopping and per-particle values of the particle system by stepping
 * frames and counting or reading particles. Make builds a system with the few settings that decide
 * the count; Run advances by seconds and Step by frames of 1/60 s. Tests that need exact particles
 * use a rate of 0 with no burst and call Emit themselves, then copy the particles out with
 * GetParticles.
 */
namespace Engine.Tests.Rendering;

public class ParticleSystemTests : RenderTestHost
{
    static ParticleSystem Make(float rate, int burst, float lifetime, bool loop = true, float duration = 5f, int max = 1000)
    {
        var go = new GameObject("Sparks");
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.startLifetime = lifetime;
        main.loop = loop;
        main.duration = duration;
        main.maxParticles = max;
        var em = ps.emission;
        em.rateOverTime = rate;
        // The burst fires at time 0 of the loop, so its particles exist after the first frame. A
        // count of 0 sets up no burst.
        if (burst > 0) em.SetBursts(new[] { new ParticleSystem.Burst(0f, (short)burst) });
        return ps;
    }

    /// <summary>
    /// The expected count is rate times the shorter of run time and lifetime, plus any burst still
    /// alive: 20 * 0.5 = 10 in the fourth case and 20 * 0.25 + 10 = 15 in the fifth. The margin of
    /// one allows for frame rounding.
    /// </summary>
    [Theory]
    // rate, burst, lifetime, seconds, low, high
    [InlineData(0f, 30, 1f, 0.1f, 30, 30)]
    [InlineData(0f, 30, 1f, 1.2f, 0, 0)]
    [InlineData(20f, 0, 10f, 1f, 19, 21)]
    [InlineData(20f, 0, 0.5f, 2f, 9, 11)]
    [InlineData(20f, 10, 0.5f, 0.25f, 14, 16)]
    public void Particle_counts_follow_rate_bursts_and_lifetime(float rate, int burst, float lifetime, float seconds, int low, int high)
    {
        var ps = Make(rate, burst, lifetime);
        Run(seconds);
        Assert.InRange(ps.particleCount, low, high);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void Bursts_fire_again_each_loop_and_a_one_shot_system_ends()
    {
        var looping = Make(0f, 12, 0.2f, loop: true, duration: 1f);
        var once = Make(0f, 12, 0.2f, loop: false, duration: 1f);
        var seen = new List<int>();
        // A loop of 1 s is 60 frames, so new bursts come near frames 60 and 120, and the samples
        // at 62 and 122 leave some slack. By frame 40 the 0.2 s lifetime is over and the count is
        // 0.
        for (int i = 0; i < 150; i++) { Step(); seen.Add(looping.particleCount); }
        Assert.Equal(12, seen[0]);
        Assert.Equal(12, seen[62]);
        Assert.Equal(12, seen[122]);
        Assert.Equal(0, seen[40]);
        Assert.Equal(0, once.particleCount);
        Assert.False(once.isPlaying);
        Assert.True(once.isStopped);
    }

    [Fact]
    public void The_particle_cap_holds()
    {
        // The burst alone exceeds the cap, and the 5 s lifetime means no particle dies during the
        // run to make room.
        var ps = Make(1000f, 100, 5f, max: 50);
        Run(1f);
        Assert.Equal(50, ps.particleCount);
    }

    [Fact]
    public void Stop_lets_particles_play_out_and_clear_removes_them()
    {
        var ps = Make(50f, 0, 0.5f);
        Run(0.5f);
        Assert.True(ps.particleCount > 10);
        ps.Stop();
        Assert.False(ps.isEmitting);
        int left = ps.particleCount;
        // Five frames are shorter than the 0.5 s lifetime, so some particles remain, but the count
        // may not grow. The 0.6 s run below outlasts the youngest.
        Step(5);
        Assert.InRange(ps.particleCount, 1, left);
        Run(0.6f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);

        ps.Play();
        Run(0.3f);
        Assert.True(ps.particleCount > 0);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Emit_works_without_playing_and_takes_overrides()
    {
        var ps = Make(0f, 0, 1f);
        ps.main.playOnAwake = false;
        ps.Stop();
        ps.Emit(5);
        Assert.Equal(5, ps.particleCount);
        // The two new particles follow the five plain ones, so index 6 is the last of the pair
        // with overrides.
        ps.Emit(new ParticleSystem.EmitParams { position = new Vector3(3, 4, 5), startColor = new Color32(1, 2, 3, 4), startSize = 0.5f, startLifetime = 9f }, 2);
        var parts = new ParticleSystem.Particle[10];
        int n = ps.GetParticles(parts);
        Assert.Equal(7, n);
        Assert.Equal(new Vector3(3, 4, 5), parts[6].position);
        Assert.Equal(new Color32(1, 2, 3, 4), parts[6].startColor);
        Assert.Equal(9f, parts[6].remainingLifetime);
        Step(3);
        Assert.Equal(7, ps.particleCount);
    }

    [Fact]
    public void Gravity_pulls_and_world_space_particles_stay_behind()
    {
        var ps = Make(0f, 0, 5f);
        ps.main.gravityModifier = 1f;
        // With no start speed and no shape, the particle starts at the origin at rest, so gravity
        // alone moves it.
        ps.main.startSpeed = 0f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.shape.enabled = false;
        ps.Emit(1);
        Run(0.5f);
        ps.transform.position = new Vector3(10, 0, 0);
        // Needs a frame after the move, so that a particle tied to the emitter would have jumped
        // to x = 10.
        Step();
        var p = new ParticleSystem.Particle[1];
        ps.GetParticles(p);
        // 31 frames of 1/60 s falling: about half of g t²
        Assert.InRange(p[0].position.Y, -1.4f, -1.28f);
        Assert.InRange(p[0].position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Colour_and_size_change_over_a_particles_life()
    {
        var ps = Make(0f, 0, 1f);
        var col = ps.colorOverLifetime;
        col.enabled = true;
        col.color = Gradient.TwoColors(Color.white, new Color(1, 1, 1, 0));
        var size = ps.sizeOverLifetime;
        size.enabled = true;
        size.size = new ParticleSystem.MinMaxCurve(1f, AnimationCurve.Linear(0, 1, 1, 0));
        ps.main.startSize = 2f;
        ps.Emit(1);
        Run(0.5f);
        var p = new ParticleSystem.Particle[1];
        ps.GetParticles(p);
        // At half its life the curve gives 0.5, so the size is 2 * 0.5 = 1. Alpha fades from 255
        // to about 128 in the same time.
        Assert.InRange(p[0].GetCurrentSize(ps), 0.9f, 1.1f);
        Assert.InRange(p[0].GetCurrentColor(ps).a, 118, 138);
    }

    [Fact]
    public void A_finished_one_shot_can_remove_its_object()
    {
        var ps = Make(0f, 5, 0.2f, loop: false, duration: 0.1f);
        ps.main.stopAction = ParticleSystemStopAction.Destroy;
        var go = ps.gameObject;
        Run(0.5f);
        // The variable still holds a reference, so this relies on the engine object's own ==
        // treating a destroyed object as null. Assert.Null would not do.
        Assert.True(go == null);
    }

    [Fact]
    public void The_system_gets_a_renderer_and_clones_start_fresh()
    {
        var ps = Make(10f, 0, 2f);
        Assert.NotNull(ps.GetComponent<ParticleSystemRenderer>());
        Run(0.5f);
        var clone = EngineObject.Instantiate(ps.gameObject).GetComponent<ParticleSystem>()!;
        Assert.Equal(0, clone.particleCount);
        // Changing the clone must not reach the source, so the two may not share their main
        // settings.
        clone.main.startLifetime = 9f;
        Assert.Equal(2f, ps.main.startLifetime.constant);
        // The clone's renderer comes from the copied object, and the system must not add a second
        // one beside it.
        Assert.Single(clone.GetComponents<ParticleSystemRenderer>());
    }
}
