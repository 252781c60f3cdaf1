namespace Vantor.Game9;

public sealed partial class PlayerBall
{
    /// <summary>One colour scheme: the ball's own colour and the gradient its trail of tiles walks along.</summary>
    public sealed class ColorPreset
    {
        public Color color;
        public Gradient gradient;

        public ColorPreset(Color color, Gradient gradient)
        {
            this.color = color;
            this.gradient = gradient;
        }
    }
}
