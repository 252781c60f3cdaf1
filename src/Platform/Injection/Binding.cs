namespace Platform.Injection;

/// <summary>How the container makes the instance for one contract type.</summary>
internal sealed class Binding
{
    public required Type contract;
    public Func<DiContainer, object?>? factory;
    public bool single = true;
    public bool nonLazy;
    public object? instance;
    public bool creating;
    public string? gameObjectName;
}
