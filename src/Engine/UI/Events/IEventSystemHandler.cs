namespace Engine.UI;

/// <summary>Marks the interfaces through which UI objects hear pointer events.</summary>
public interface IEventSystemHandler { }
