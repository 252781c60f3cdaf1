namespace Engine.Tests;

/// <summary>A component that records every callback it gets, in order, into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string> journal = new();
    public string label = "probe";

    void Note(string what) => journal.Add($"{label}:{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
