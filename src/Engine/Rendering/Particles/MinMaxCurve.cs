/*
 * Holds the values particle settings are written in: a number or a colour that is fixed, lies
 * between two bounds, or is read from a curve or gradient. The mode field decides which other
 * fields count, and the constructors and single-value setters set it together with the data.
 * Evaluate draws no random number itself: the caller passes both the time and the lerp between the
 * bounds. Both types are structs, so assignment copies them, but the curves and gradients inside
 * stay shared until DeepCopy clones them.
 */
namespace Engine;

/// <summary>
/// Constant is the zero value, so a default MinMaxCurve reads as the constant 0.
/// </summary>
public enum ParticleSystemCurveMode { Constant, Curve, TwoCurves, TwoConstants }
public enum ParticleSystemGradientMode { Color, Gradient, TwoColors, TwoGradients, RandomColor }

public sealed partial class ParticleSystem
{
    /// <summary>A number for a particle: fixed, random between two, or from a curve (over the particle's or the system's life).</summary>
    public struct MinMaxCurve
    {
        public ParticleSystemCurveMode mode;
        /// <summary>
        /// The multiplier scales the two curve modes only; constants are returned as they stand.
        /// Single values live in the max fields.
        /// </summary>
        public float constantMin, constantMax, curveMultiplier;
        public AnimationCurve? curveMin, curveMax;

        public MinMaxCurve(float constant) { mode = ParticleSystemCurveMode.Constant; constantMin = constantMax = constant; curveMultiplier = 1f; curveMin = curveMax = null; }
        public MinMaxCurve(float min, float max) { mode = ParticleSystemCurveMode.TwoConstants; constantMin = min; constantMax = max; curveMultiplier = 1f; curveMin = curveMax = null; }
        public MinMaxCurve(float multiplier, AnimationCurve curve) { mode = ParticleSystemCurveMode.Curve; constantMin = constantMax = 0f; curveMultiplier = multiplier; curveMin = null; curveMax = curve; }
        public MinMaxCurve(float multiplier, AnimationCurve min, AnimationCurve max) { mode = ParticleSystemCurveMode.TwoCurves; constantMin = constantMax = 0f; curveMultiplier = multiplier; curveMin = min; curveMax = max; }

        /// <summary>
        /// Writes both bounds and switches the mode, so an earlier range or curve no longer counts
        /// in Evaluate. The getter reads the upper bound whatever the mode is: a range of 2 to 6
        /// gives 6.
        /// </summary>
        public float constant { readonly get => constantMax; set { constantMax = constantMin = value; mode = ParticleSystemCurveMode.Constant; } }
        /// <summary>
        /// Leaves curveMultiplier alone: on a value made from a plain number it is 1, so the curve
        /// is read at its own scale.
        /// </summary>
        public AnimationCurve? curve { readonly get => curveMax; set { curveMax = value; mode = ParticleSystemCurveMode.Curve; } }

        /// <summary>The value at a normalised time, with <paramref name="lerp"/> choosing between the two bounds.</summary>
        public readonly float Evaluate(float time, float lerp = 0f) => mode switch
        {
            ParticleSystemCurveMode.Constant => constantMax,
            ParticleSystemCurveMode.TwoConstants => constantMin + (constantMax - constantMin) * lerp,
            ParticleSystemCurveMode.Curve => (curveMax?.Evaluate(time) ?? 0f) * curveMultiplier,
            _ => Mathf.LerpUnclamped(curveMin?.Evaluate(time) ?? 0f, curveMax?.Evaluate(time) ?? 0f, lerp) * curveMultiplier,
        };

        /// <summary>The largest value it can take (for bounds and lifetimes).</summary>
        internal readonly float Max()
        {
            switch (mode)
            {
                case ParticleSystemCurveMode.Constant: return constantMax;
                // The bounds may come in either order, so the larger one is looked for: 5 and 2
                // give 5.
                case ParticleSystemCurveMode.TwoConstants: return MathF.Max(constantMin, constantMax);
                // Serves both curve modes. Lower keys peaking at 0.5 and upper keys at 0.8 with a
                // multiplier of 3 give 2.4.
                default:
                    // asked every frame for a system's bounds: the keys are read in place, not copied
                    return MathF.Max(Peak(curveMin), Peak(curveMax)) * curveMultiplier;
            }
        }

        static float Peak(AnimationCurve? c)
        {
            // Starting from 0 makes a missing, empty or wholly negative curve count as 0.
            float m = 0f;
            if (c is null) return m;
            for (int i = 0; i < c.length; i++) m = MathF.Max(m, c[i].value);
            return m;
        }

        internal readonly MinMaxCurve DeepCopy() => this with { curveMin = curveMin?.Clone(), curveMax = curveMax?.Clone() };

        public static implicit operator MinMaxCurve(float v) => new(v);
    }

    /// <summary>A colour for a particle: fixed, random between two, or from a gradient.</summary>
    public struct MinMaxGradient
    {
        public ParticleSystemGradientMode mode;
        /// <summary>
        /// Not scaled by anything; the gradient constructors fill these with white.
        /// </summary>
        public Color colorMin, colorMax;
        public Gradient? gradientMin, gradientMax;

        public MinMaxGradient(Color c) { mode = ParticleSystemGradientMode.Color; colorMin = colorMax = c; gradientMin = gradientMax = null; }
        public MinMaxGradient(Color min, Color max) { mode = ParticleSystemGradientMode.TwoColors; colorMin = min; colorMax = max; gradientMin = gradientMax = null; }
        public MinMaxGradient(Gradient g) { mode = ParticleSystemGradientMode.Gradient; colorMin = colorMax = Color.white; gradientMin = null; gradientMax = g; }
        public MinMaxGradient(Gradient min, Gradient max) { mode = ParticleSystemGradientMode.TwoGradients; colorMin = colorMax = Color.white; gradientMin = min; gradientMax = max; }

        public Color color { readonly get => colorMax; set { colorMax = colorMin = value; mode = ParticleSystemGradientMode.Color; } }
        public Gradient? gradient { readonly get => gradientMax; set { gradientMax = value; mode = ParticleSystemGradientMode.Gradient; } }

        /// <summary>
        /// RandomColor uses lerp, not time, as the place in the gradient, so the colour holds still
        /// while the caller keeps lerp the same. A missing gradient gives white.
        /// </summary>
        public readonly Color Evaluate(float time, float lerp = 0f) => mode switch
        {
            ParticleSystemGradientMode.Color => colorMax,
            ParticleSystemGradientMode.TwoColors => Color.LerpUnclamped(colorMin, colorMax, lerp),
            ParticleSystemGradientMode.Gradient => gradientMax?.Evaluate(time) ?? Color.white,
            ParticleSystemGradientMode.RandomColor => gradientMax?.Evaluate(lerp) ?? Color.white,
            _ => Color.LerpUnclamped(gradientMin?.Evaluate(time) ?? Color.white, gradientMax?.Evaluate(time) ?? Color.white, lerp),
        };

        /// <summary>
        /// The struct copy alone would still point at the same gradients; null ones stay null.
        /// </summary>
        internal readonly MinMaxGradient DeepCopy() => this with { gradientMin = gradientMin?.Clone(), gradientMax = gradientMax?.Clone() };

        public static implicit operator MinMaxGradient(Color c) => new(c);
        public static implicit operator MinMaxGradient(Gradient g) => new(g);
    }
}
