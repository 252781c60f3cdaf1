namespace Engine;

/// <summary>
/// Marks a private field as part of a component's saved set-up: cloning an object copies its components'
/// public fields and the fields marked with this, and leaves every other field as the constructor made it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeField : Attribute { }
