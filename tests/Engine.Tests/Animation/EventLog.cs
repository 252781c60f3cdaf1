namespace Engine.Tests.Animation;

/// <summary>Receives animation events and notes what arrived.</summary>
public sealed class EventLog : Component
{
    public readonly List<string> seen = new();
    public void Hit(string what) => seen.Add(what);
    public void Count(int n) => seen.Add("#" + n);
    public void Whole(AnimationEvent e) => seen.Add($"event@{e.time}");
}

/// <summary>A second receiver on the same object: events reach every component with the method.</summary>
public sealed class EchoLog : Component
{
    public int hits;
    public void Hit(string what) => hits++;
}
