/*
 * Holds the settings of a particle system, grouped into modules: how particles start, how many
 * come out, from what shape, and how colour, size, spin and velocity change with age. Modules are
 * classes, so whoever holds one sees edits made through another reference, while the curves,
 * gradients and bursts in them are structs that must be assigned back whole after a change. Each
 * module's Copy makes an independent one by a memberwise clone followed by deep copies of its
 * curves and gradients. A new curve or gradient property therefore needs its own line in Copy.
 */
namespace Engine;

public enum ParticleSystemSimulationSpace { Local, World, Custom }
public enum ParticleSystemStopAction { None, Disable, Destroy, Callback }
public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }
public enum ParticleSystemShapeType { Sphere, Hemisphere, Cone, Box, Circle, Edge, ConeVolume, Rectangle }
public enum ParticleSystemScalingMode { Hierarchy, Local, Shape }

public sealed partial class ParticleSystem
{
    /// <summary>How long, how often and what particles start as.</summary>
    public sealed class MainModule
    {
        public float duration { get; set; } = 5f;
        public bool loop { get; set; } = true;
        public bool prewarm { get; set; }
        /// <summary>
        /// Plain numbers here and below turn into constant curves through the implicit conversion
        /// from float.
        /// </summary>
        public MinMaxCurve startDelay { get; set; } = 0f;
        public MinMaxCurve startLifetime { get; set; } = 5f;
        public MinMaxCurve startSpeed { get; set; } = 5f;
        public MinMaxCurve startSize { get; set; } = 1f;
        /// <summary>Starting spin about the view axis, in radians.</summary>
        public MinMaxCurve startRotation { get; set; } = 0f;
        public MinMaxGradient startColor { get; set; } = Color.white;
        public MinMaxCurve gravityModifier { get; set; } = 0f;
        public ParticleSystemSimulationSpace simulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;
        public float simulationSpeed { get; set; } = 1f;
        public bool useUnscaledTime { get; set; }
        public ParticleSystemScalingMode scalingMode { get; set; } = ParticleSystemScalingMode.Local;
        public bool playOnAwake { get; set; } = true;
        public int maxParticles { get; set; } = 1000;
        public ParticleSystemStopAction stopAction { get; set; }
        /// <summary>
        /// Reads the curve at time 0 with lerp 1, which is the upper bound: a range of 2 to 6 gives
        /// 6. Setting it does not scale what is there but replaces it with a constant, so a range
        /// or curve is lost. The three properties below work the same way.
        /// </summary>
        public float startLifetimeMultiplier { get => startLifetime.Evaluate(0f, 1f); set => startLifetime = value; }
        public float startSpeedMultiplier { get => startSpeed.Evaluate(0f, 1f); set => startSpeed = value; }
        public float startSizeMultiplier { get => startSize.Evaluate(0f, 1f); set => startSize = value; }
        public float gravityModifierMultiplier { get => gravityModifier.Evaluate(0f, 1f); set => gravityModifier = value; }

        internal MainModule Copy()
        {
            // Carries over the plain values, but the curve structs in the clone still refer to the
            // same AnimationCurve and Gradient objects. The deep copies that follow cut that link,
            // so editing a key in one system leaves the other alone.
            var c = (MainModule)MemberwiseClone();
            c.startDelay = startDelay.DeepCopy(); c.startLifetime = startLifetime.DeepCopy(); c.startSpeed = startSpeed.DeepCopy();
            c.startSize = startSize.DeepCopy(); c.startRotation = startRotation.DeepCopy(); c.startColor = startColor.DeepCopy();
            c.gravityModifier = gravityModifier.DeepCopy();
            return c;
        }
    }

    /// <summary>A number of particles at a moment of the system's cycle, optionally repeated.</summary>
    public struct Burst
    {
        public float time;
        public MinMaxCurve count;
        /// <summary>How many times it fires per cycle (0: for ever).</summary>
        public int cycleCount;
        public float repeatInterval;
        /// <summary>
        /// The constructors set this to 1, while a zeroed Burst has 0.
        /// </summary>
        public float probability;

        public Burst(float time, short count) : this(time, new MinMaxCurve(count)) { }
        /// <summary>
        /// The two counts become a TwoConstants curve, so the number is picked by the lerp given to
        /// Evaluate.
        /// </summary>
        public Burst(float time, short minCount, short maxCount) : this(time, new MinMaxCurve(minCount, maxCount)) { }
        public Burst(float time, MinMaxCurve count, int cycleCount = 1, float repeatInterval = 0.01f)
        {
            this.time = time; this.count = count; this.cycleCount = cycleCount; this.repeatInterval = repeatInterval; probability = 1f;
        }
        public Burst(float time, short minCount, short maxCount, int cycleCount, float repeatInterval) : this(time, new MinMaxCurve(minCount, maxCount), cycleCount, repeatInterval) { }

        public int cycles => cycleCount;
    }

    /// <summary>How many particles come out: a rate per second, per unit moved, and bursts.</summary>
    public sealed class EmissionModule
    {
        /// <summary>
        /// Never null: the setters below turn a null array into an empty one.
        /// </summary>
        internal Burst[] bursts = Array.Empty<Burst>();
        public bool enabled { get; set; } = true;
        public MinMaxCurve rateOverTime { get; set; } = 10f;
        public MinMaxCurve rateOverDistance { get; set; } = 0f;
        public float rateOverTimeMultiplier { get => rateOverTime.Evaluate(0f, 1f); set => rateOverTime = value; }
        /// <summary>
        /// Shrinking drops bursts from the end. Growing adds zeroed ones, with count and
        /// probability 0, to be filled through SetBurst. A negative value counts as 0.
        /// </summary>
        public int burstCount { get => bursts.Length; set => Array.Resize(ref bursts, Math.Max(0, value)); }
        /// <summary>
        /// Clones the array so that later writes to the caller's slots do not reach the module;
        /// curve objects inside the bursts stay shared.
        /// </summary>
        public void SetBursts(Burst[] b) => bursts = (Burst[])(b ?? Array.Empty<Burst>()).Clone();
        /// <summary>
        /// Takes the first size bursts, or all of them when the array is shorter, so a larger
        /// reused buffer can be passed.
        /// </summary>
        public void SetBursts(Burst[] b, int size) => bursts = (b ?? Array.Empty<Burst>()).Take(size).ToArray();
        /// <summary>
        /// Copies as many as fit and returns that number; slots of the given array past it keep
        /// their old contents.
        /// </summary>
        public int GetBursts(Burst[] into) { int n = Math.Min(into.Length, bursts.Length); Array.Copy(bursts, into, n); return n; }
        /// <summary>
        /// Grows the array when needed: index 4 with two bursts present makes the length 5 and
        /// leaves slots 2 and 3 zeroed. A negative index throws.
        /// </summary>
        public void SetBurst(int index, Burst b) { if (index >= bursts.Length) Array.Resize(ref bursts, index + 1); bursts[index] = b; }
        public Burst GetBurst(int index) => bursts[index];

        internal EmissionModule Copy()
        {
            var c = (EmissionModule)MemberwiseClone();
            // The memberwise clone shares the array itself, so without a new one SetBurst on the
            // copy would write into the source module. Each burst's count is deep-copied too, as
            // it may hold curves.
            c.bursts = bursts.Select(b => b with { count = b.count.DeepCopy() }).ToArray();
            c.rateOverTime = rateOverTime.DeepCopy();
            c.rateOverDistance = rateOverDistance.DeepCopy();
            return c;
        }
    }

    /// <summary>Where particles start and which way they fly: cone (along +z), sphere, hemisphere, circle (x-y plane), box, edge.</summary>
    public sealed class ShapeModule
    {
        public bool enabled { get; set; } = true;
        public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;
        /// <summary>Half-angle of the cone in degrees.</summary>
        public float angle { get; set; } = 25f;
        public float radius { get; set; } = 1f;
        /// <summary>0 emits from the surface only, 1 from the whole volume.</summary>
        public float radiusThickness { get; set; } = 1f;
        public float arc { get; set; } = 360f;
        public float length { get; set; } = 5f;
        public Vector3 position { get; set; }
        public Vector3 rotation { get; set; }
        public Vector3 scale { get; set; } = Vector3.One;
        public Vector3 boxThickness { get; set; }
        public float randomDirectionAmount { get; set; }
        public float sphericalDirectionAmount { get; set; }

        /// <summary>
        /// Only numbers, vectors, a flag and an enum are held here, so the memberwise clone is
        /// already independent.
        /// </summary>
        internal ShapeModule Copy() => (ShapeModule)MemberwiseClone();
    }

    public sealed class ColorOverLifetimeModule
    {
        /// <summary>
        /// Off until switched on, like the other over-lifetime modules, whereas emission and shape
        /// start enabled.
        /// </summary>
        public bool enabled { get; set; }
        public MinMaxGradient color { get; set; } = Color.white;
        internal ColorOverLifetimeModule Copy() { var c = (ColorOverLifetimeModule)MemberwiseClone(); c.color = color.DeepCopy(); return c; }
    }

    public sealed class SizeOverLifetimeModule
    {
        public bool enabled { get; set; }
        public MinMaxCurve size { get; set; } = 1f;
        /// <summary>
        /// A number of its own beside the curve: unlike startSizeMultiplier, setting it leaves size
        /// untouched.
        /// </summary>
        public float sizeMultiplier { get; set; } = 1f;
        internal SizeOverLifetimeModule Copy() { var c = (SizeOverLifetimeModule)MemberwiseClone(); c.size = size.DeepCopy(); return c; }
    }

    public sealed class RotationOverLifetimeModule
    {
        public bool enabled { get; set; }
        /// <summary>Spin speed in radians per second.</summary>
        public MinMaxCurve z { get; set; } = 0f;
        internal RotationOverLifetimeModule Copy() { var c = (RotationOverLifetimeModule)MemberwiseClone(); c.z = z.DeepCopy(); return c; }
    }

    public sealed class VelocityOverLifetimeModule
    {
        public bool enabled { get; set; }
        /// <summary>
        /// Each axis has its own curve and mode, so one may be constant while another follows a
        /// curve.
        /// </summary>
        public MinMaxCurve x { get; set; } = 0f;
        public MinMaxCurve y { get; set; } = 0f;
        public MinMaxCurve z { get; set; } = 0f;
        public ParticleSystemSimulationSpace space { get; set; } = ParticleSystemSimulationSpace.Local;
        /// <summary>Slows particles down: the fraction of speed lost per second.</summary>
        public float drag { get; set; }
        /// <summary>
        /// All three axes need a deep copy; space and drag come along with the memberwise clone.
        /// </summary>
        internal VelocityOverLifetimeModule Copy() { var c = (VelocityOverLifetimeModule)MemberwiseClone(); c.x = x.DeepCopy(); c.y = y.DeepCopy(); c.z = z.DeepCopy(); return c; }
    }
}
