namespace Vantor;

/// <summary>One ball: knocks on other balls and on the cushions, as loud as it moves.</summary>
public sealed class BillardBall : Component
{
    /// <summary>Quieter knocks than this are not played at all.</summary>
    public const float QuietestKnock = 0.02f;

    public BillardGame? game;
    public Rigidbody? body;

    protected override void Start()
    {
        game = GetComponentInParent<BillardGame>();
        body = GetComponent<Rigidbody>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (game is null || !game || body is null || !body) return;
        var other = collision.gameObject;
        if (other is null) return;
        float volume = MathF.Min(body.velocity.magnitude, 1f);
        if (volume < QuietestKnock) return;
        if (other.GetComponent<BillardBall>() is not null) game.PlayOneShot(game.soundCol, volume);
        else if (game.bank is not null && game.bank && other == game.bank.gameObject) game.PlayOneShot(game.soundBank, volume);
    }
}
