namespace Vantor;

/// <summary>One ball of the table: knows its table and its body; the table hears its knocks.</summary>
public sealed class BillardBall : Component
{
    public BillardGame? game;
    public Rigidbody? body;

    protected override void Start()
    {
        game = GetComponentInParent<BillardGame>();
        body = GetComponent<Rigidbody>();
    }
}
