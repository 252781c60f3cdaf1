/*
 * Advances the particles and creates new ones. Simulate runs once a frame and passes a scaled time
 * to Step, which emits first, then moves, then calls Finish once emission has ended and the last
 * particle is gone. Rate, burst and distance emission all go through EmitOne, which builds a
 * particle and hands it to Add. The live particles are the first _count entries of _particles, in
 * no lasting order, because removal moves the last one into the gap.
 */
namespace Engine;

public sealed partial class ParticleSystem
{
    static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>One frame of simulation (called after LateUpdate).</summary>
    internal void Simulate()
    {
        // A system that is no longer playing still steps while particles remain, so they can live
        // out their time.
        if (_paused || (!_playing && _count == 0)) return;
        float dt = (_main.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * _main.simulationSpeed;
        if (dt > 0f) Step(dt);
    }

    void Step(float dt)
    {
        // Emission comes before Move, so a particle born in this step is also aged and moved by
        // the full dt.
        if (_playing && _emitting) Emission(dt);
        Move(dt);
        if (_playing && !_emitting && _count == 0)
        {
            // Cleared before Finish, so the stop action does not run again on the next step.
            _playing = false;
            Finish();
        }
    }

    void Emission(float dt)
    {
        if (_delay > 0f)
        {
            _delay -= dt;
            if (_delay > 0f) return;
            // Only the time left after the delay counts: a delay of 0.01 with dt 0.03 leaves 0.02
            // to emit in.
            dt = -_delay;
            _delay = 0f;
        }
        // The floor avoids division by zero and guarantees that the wrapping loop below makes
        // progress.
        float duration = MathF.Max(0.0001f, _main.duration);
        float start = _time, end = _time + dt;
        if (_emission.enabled)
        {
            EmitRange(start, MathF.Min(end, duration), duration);
            DistanceEmission();
        }
        _time = end;
        // Wraps once per finished cycle. With duration 5, time 4.9 and dt 0.3, the call above
        // covers 4.9 to 5 and this loop covers 0 to 0.2. Clearing the burst counters lets bursts
        // fire again in the new cycle.
        while (_time >= duration)
        {
            if (!_main.loop)
            {
                _time = duration;
                _emitting = false;
                break;
            }
            _time -= duration;
            Array.Clear(_burstFired);
            if (_emission.enabled) EmitRange(0f, MathF.Min(_time, duration), duration);
        }
    }

    /// <summary>Rate and burst emission for the cycle times [from, to).</summary>
    void EmitRange(float from, float to, float duration)
    {
        if (to <= from && !(from == 0f && to == 0f)) return;
        float rate = _emission.rateOverTime.Evaluate(from / duration, (float)_rng.NextDouble());
        _rateAccumulator += MathF.Max(0f, rate) * (to - from);
        int n = (int)_rateAccumulator;
        // The fraction is carried over so slow rates still emit: 10 a second at dt 0.02 adds 0.2 a
        // step, or one particle about every fifth step.
        _rateAccumulator -= n;
        for (int i = 0; i < n; i++) EmitOne(default);

        var bursts = _emission.bursts;
        if (_burstFired.Length != bursts.Length) Array.Resize(ref _burstFired, bursts.Length);
        for (int b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            float interval = MathF.Max(0.0001f, burst.repeatInterval);
            // A cycleCount of zero or less repeats until the cycle ends. With time 0 and interval
            // 0.5, the range 0.9 to 1.1 fires the repeat at 1.0.
            while (burst.cycleCount <= 0 || _burstFired[b] < burst.cycleCount)
            {
                float at = burst.time + _burstFired[b] * interval;
                if (at >= to || at >= duration) break;
                // Counted before the checks below, so a repeat that lies before the range or fails
                // its probability roll is used up, not retried.
                _burstFired[b]++;
                if (at < from) continue;
                if (burst.probability < 1f && _rng.NextDouble() > burst.probability) continue;
                int count = (int)MathF.Round(burst.count.Evaluate(from / duration, (float)_rng.NextDouble()));
                for (int i = 0; i < count; i++) EmitOne(default);
            }
        }
    }

    void DistanceEmission()
    {
        var p = transform.position;
        // The first call after Play only records the position, so movement made before then emits
        // nothing.
        if (_hasLastPosition)
        {
            float rate = _emission.rateOverDistance.Evaluate(0f, (float)_rng.NextDouble());
            if (rate > 0f)
            {
                _distanceAccumulator += Vector3.Distance(p, _lastPosition) * rate;
                int n = (int)_distanceAccumulator;
                _distanceAccumulator -= n;
                for (int i = 0; i < n; i++) EmitOne(default);
            }
        }
        // Stored even when the rate is zero, so raising the rate later does not count earlier
        // travel.
        _lastPosition = p;
        _hasLastPosition = true;
    }

    void Move(float dt)
    {
        bool world = _main.simulationSpace == ParticleSystemSimulationSpace.World;
        var gravity = Gravity;
        // Local particles keep local velocities, so gravity is turned into that space to keep
        // pulling down in the world.
        if (!world) gravity = transform.InverseTransformDirection(gravity);
        var velWorldToLocal = _vel.enabled && _vel.space == ParticleSystemSimulationSpace.World && !world;
        // Clamped to 1 so that a long step stops a particle at most and cannot reverse it.
        float drag = _vel.enabled ? Mathf.Clamp01(_vel.drag * dt) : 0f;
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        float maxSize = 0f;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                // The last live particle fills the gap, and stepping i back makes the loop visit
                // it too. Skipping that would leave it a step behind.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            float age = p.normalizedAge;
            float g = _main.gravityModifier.Evaluate(age, p.random);
            p.velocity += gravity * (g * dt);
            if (drag > 0f) p.velocity *= 1f - drag;
            // Added to the movement only, not stored in p.velocity, so it neither builds up nor is
            // reduced by drag.
            var extra = Vector3.Zero;
            if (_vel.enabled)
            {
                extra = new Vector3(_vel.x.Evaluate(age, p.random), _vel.y.Evaluate(age, p.random), _vel.z.Evaluate(age, p.random));
                if (velWorldToLocal) extra = transform.InverseTransformDirection(extra);
            }
            p.position += (p.velocity + extra) * dt;
            // The curve is in radians per second, while p.rotation is held in degrees.
            if (_rot.enabled) p.rotation += _rot.z.Evaluate(age, p.random) * Mathf.Rad2Deg * dt;
            else p.rotation += p.angularVelocity * dt;
            min = Vector3.Min(min, p.position); max = Vector3.Max(max, p.position);
            maxSize = MathF.Max(maxSize, p.startSize);
        }
        // Without particles, min and max still hold their inverted starting extremes, so no box
        // can be built from them.
        if (_count == 0) { simBounds = new Bounds(transform.position, Vector3.Zero); return; }
        var b = new Bounds((min + max) * 0.5f, max - min);
        float sizeScale = _size.enabled ? MathF.Max(1f, _size.size.Max() * _size.sizeMultiplier) : 1f;
        // Positions are only centres, so the box grows by the largest start size, scaled up if the
        // size curve can exceed 1.
        b.Expand(maxSize * sizeScale);
        simBounds = world ? b : Renderer.TransformBounds(b, transform.localToWorldMatrix);
    }

    void EmitOne(in EmitParams ep)
    {
        // At the cap the particle is dropped. The accumulators have already been reduced, so it is
        // not made up later.
        if (_count >= Math.Max(0, _main.maxParticles)) return;
        float duration = MathF.Max(0.0001f, _main.duration);
        float sysT = Mathf.Clamp01(_time / duration);
        // Stored in the particle, so its over-lifetime curves use the same random value in each
        // step.
        float r = (float)_rng.NextDouble();
        var (localPos, localDir) = _shape.enabled ? SampleShape() : (Vector3.Zero, Vector3.UnitZ);
        float speed = _main.startSpeed.Evaluate(sysT, (float)_rng.NextDouble());
        var p = new Particle
        {
            startLifetime = MathF.Max(0.0001f, _main.startLifetime.Evaluate(sysT, (float)_rng.NextDouble())),
            startSize = _main.startSize.Evaluate(sysT, (float)_rng.NextDouble()),
            startColor = _main.startColor.Evaluate(sysT, (float)_rng.NextDouble()),
            rotation = _main.startRotation.Evaluate(sysT, (float)_rng.NextDouble()) * Mathf.Rad2Deg,
            randomSeed = (uint)_rng.Next(),
            random = r,
        };
        p.remainingLifetime = p.startLifetime;
        var pos = localPos;
        var vel = localDir * speed;
        if (_main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            pos = transform.TransformPoint(localPos);
            vel = transform.TransformDirection(localDir) * speed;
        }
        // Overrides come after the space conversion, so a given position or velocity is taken as
        // being in simulation space already.
        if (ep.hasPosition) pos = ep.applyShapeToPosition ? pos + ep.position : ep.position;
        if (ep.hasVelocity) vel = ep.velocity;
        if (ep.hasSize) p.startSize = ep.startSize;
        // Both fields are set together so the particle starts with its whole life ahead.
        if (ep.hasLifetime) p.startLifetime = p.remainingLifetime = MathF.Max(0.0001f, ep.startLifetime);
        if (ep.hasColor) p.startColor = ep.startColor;
        if (ep.hasRotation) p.rotation = ep.rotation;
        if (ep.hasAngular) p.angularVelocity = ep.angularVelocity;
        p.position = pos;
        p.velocity = vel;
        Add(p);
    }

    void Add(in Particle p)
    {
        // Doubles up to the limit: with maxParticles 40 the length goes 0, 16, 32, 40. At 40 the
        // resize changes nothing and the next line drops the particle.
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Max(16, Math.Min(Math.Max(_particles.Length * 2, 16), Math.Max(16, _main.maxParticles))));
        if (_count == _particles.Length) return;
        _particles[_count++] = p;
    }

    internal Color32 CurrentColor(in Particle p)
    {
        Color c = p.startColor;
        if (_col.enabled) c *= _col.color.Evaluate(p.normalizedAge, p.random);
        return c;
    }

    internal float CurrentSize(in Particle p)
    {
        float s = p.startSize;
        if (_size.enabled) s *= _size.size.Evaluate(p.normalizedAge, p.random) * _size.sizeMultiplier;
        return s;
    }

    /// <summary>
    /// A view of the array itself, not a copy, so it must be used before the system next steps or
    /// emits.
    /// </summary>
    internal ReadOnlySpan<Particle> LiveParticles => _particles.AsSpan(0, _count);
}
