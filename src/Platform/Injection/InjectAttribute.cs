namespace Platform.Injection;

/// <summary>Marks a field, property or method the container fills when it injects the object.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>Leave the member unset instead of logging an error when nothing is bound.</summary>
    public bool Optional { get; set; }
}
