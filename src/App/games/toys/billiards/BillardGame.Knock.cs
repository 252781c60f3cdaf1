using T = Vantor.BilliardsTable;

namespace Vantor;

public sealed partial class BillardGame
{
    /// <summary>Balls bounce off each other in <see cref="BallContacts"/>; the physics world leaves them to it.</summary>
    public const int BallLayer = 12;
    /// <summary>Quieter knocks than this are not played at all.</summary>
    public const float QuietestKnock = 0.02f;

    /// <summary>
    /// Before each physics step: balls about to meet bounce off each other, and balls about to reach a
    /// cushion bounce off it. Each knock sounds as loud as the ball moves after it.
    /// </summary>
    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        // the knock handlers are made once: a lambda naming this game would be a new delegate every step
        BallContacts.Solve(balls, T.BallRadius, dt, _onBallKnock ??= (_, v) => Sound(soundCol, v));
        CushionBounces.Solve(balls, dt, _onBankKnock ??= (_, v) => Sound(soundBank, v));
    }

    [NonSerialized] Action<Rigidbody, Vector3>? _onBallKnock, _onBankKnock;

    void Sound(AudioClip? clip, Vector3 velocity)
    {
        float volume = MathF.Min(velocity.magnitude, 1f);
        if (volume >= QuietestKnock) PlayOneShot(clip, volume);
    }
}
