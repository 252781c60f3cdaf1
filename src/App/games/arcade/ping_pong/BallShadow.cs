namespace Vantor.PingPong;

/// <summary>A soft blot under the ball, on the board or on the floor below it, smaller and fainter as the ball rises.</summary>
public sealed class BallShadow : Component
{
    public Transform? ball;
    public float size = 0.11f;

    protected override void LateUpdate()
    {
        if (ball is null) return;
        var b = ball.position;
        bool overTable = MathF.Abs(b.X) <= PingPongScene.TableHalfWidth && MathF.Abs(b.Z) <= PingPongScene.TableHalfLength;
        float ground = overTable ? 0.002f : -0.758f;
        float k = Mathf.Clamp(1f - (b.Y - ground) * 0.6f, 0.35f, 1f);
        transform.position = new Vector3(b.X, ground, b.Z);
        transform.localScale = new Vector3(size * k, 1f, size * k);
    }
}
