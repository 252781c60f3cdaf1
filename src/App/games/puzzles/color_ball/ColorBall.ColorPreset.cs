namespace Vantor.Games.PaintBall;

public sealed partial class ColorBall
{
    /// <summary>One colour scheme of a level: the ball's base colour and the gradient the paint walks along.</summary>
    public struct ColorPreset
    {
        public Color Color;
        public Gradient Gradient;

        public ColorPreset(Color color, Gradient gradient)
        {
            Color = color;
            Gradient = gradient;
        }
    }
}
