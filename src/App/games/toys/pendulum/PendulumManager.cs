
namespace Vantor.Games.PendulumToy;

/// <summary>Holds at most one ball at a time and pulls it after the finger every physics step.</summary>
public sealed class PendulumManager : Component
{
    public Camera? _raycastCamera;
    public Pendulum? _holdingPendulum;
    public float SpeedFactor = 4f;
    public float MaxVelocity = 5f;

    [NonSerialized] readonly List<Pendulum> _balls = new();

    public IReadOnlyList<Pendulum> Balls => _balls;

    public void Register(Pendulum ball)
    {
        if (!_balls.Contains(ball)) _balls.Add(ball);
    }

    public void StartHoldHandler(Pendulum ball)
    {
        if (_holdingPendulum is not null && _holdingPendulum) return;
        if (ToyGates.Waiting) return;
        ToyGates.AskContinueScreen();
        // the ball is taken even when the screen has just come up; the next grab waits for its button
        _holdingPendulum = ball;
    }

    public void ExitHoldHandler(Pendulum ball)
    {
        if (_holdingPendulum == ball) _holdingPendulum = null;
    }

    public void CancelHoldingPendulum() => _holdingPendulum = null;

    protected override void FixedUpdate()
    {
        // positions here are those the last step left
        _balls.RemoveAll(b => b is null || !b);
        for (int i = 0; i < _balls.Count; i++) _balls[i].CheckTouches(_balls);

        var held = _holdingPendulum;
        if (held is null || !held || _raycastCamera is null) return;
        var p = _raycastCamera.ScreenToWorldPoint(new Vector3(Input.mousePosition.X, Input.mousePosition.Y, 0f));
        held.GotoPosition(held.WithinSwing(new Vector2(p.X, p.Y)));
    }
}
