namespace Engine;

/// <summary>Shapes an oscillator can make. The noises ignore pitch.</summary>
public enum Wave
{
    Sine,
    Triangle,
    /// <summary>Pulse wave; its duty cycle is set on the tone (0.5 is a square).</summary>
    Square,
    Saw,
    WhiteNoise,
    /// <summary>Noise with equal energy per octave: softer and darker than white.</summary>
    PinkNoise,
}
