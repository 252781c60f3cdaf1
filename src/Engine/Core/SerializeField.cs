namespace Engine;

/// <summary>
/// Marks a readonly field as part of a component's saved set-up, so that cloning copies it too (other readonly
/// fields, and fields marked [NonSerialized], keep what the constructor made).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeField : Attribute { }
