namespace Engine.Tests.Simulation;

/// <summary>Writes down every 2D contact callback its object hears.</summary>
public sealed class ContactRecorder2D : Component
{
    public readonly List<string> log = new();
    public readonly List<Collision2D> collisions = new();
    public Joint2D? broken;

    protected override void OnCollisionEnter2D(Collision2D c) { log.Add("enter " + c.gameObject?.name); collisions.Add(c); }
    protected override void OnCollisionStay2D(Collision2D c) => log.Add("stay " + c.gameObject?.name);
    protected override void OnCollisionExit2D(Collision2D c) => log.Add("exit " + c.gameObject?.name);
    protected override void OnTriggerEnter2D(Collider2D other) => log.Add("tenter " + other.name);
    protected override void OnTriggerStay2D(Collider2D other) => log.Add("tstay " + other.name);
    protected override void OnTriggerExit2D(Collider2D other) => log.Add("texit " + other.name);
    protected override void OnJointBreak2D(Joint2D joint) { log.Add("break"); broken = joint; }

    public int Count(string prefix) => log.Count(l => l.StartsWith(prefix + " ", StringComparison.Ordinal) || l == prefix);
}
