namespace Engine.Tests.Simulation;

/// <summary>Writes down every contact callback its object hears.</summary>
public sealed class ContactRecorder : Component
{
    public readonly List<string> log = new();
    public readonly List<Collision> collisions = new();
    public readonly List<Collider> triggers = new();

    protected override void OnCollisionEnter(Collision c) { log.Add("enter " + c.gameObject?.name); collisions.Add(c); }
    protected override void OnCollisionStay(Collision c) => log.Add("stay " + c.gameObject?.name);
    protected override void OnCollisionExit(Collision c) => log.Add("exit " + c.gameObject?.name);
    protected override void OnTriggerEnter(Collider other) { log.Add("tenter " + other.name); triggers.Add(other); }
    protected override void OnTriggerStay(Collider other) => log.Add("tstay " + other.name);
    protected override void OnTriggerExit(Collider other) => log.Add("texit " + other.name);
    protected override void OnJointBreak(float force) => log.Add("break");

    public int Count(string prefix) => log.Count(l => l.StartsWith(prefix + " ", StringComparison.Ordinal) || l == prefix);
}
