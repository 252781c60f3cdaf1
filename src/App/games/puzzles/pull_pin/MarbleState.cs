namespace Vantor.PullThePin;

/// <summary>What a marble returns to when its level restarts.</summary>
public readonly record struct MarbleState(bool hasColor, Vector2 position);
