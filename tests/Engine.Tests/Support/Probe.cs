namespace Engine.Tests;

/// <summary>A component that records every callback it gets, in order, into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string> journal = new();
    public string label = "probe";

    void Note(string what) => journal.Add($"{label}:{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
