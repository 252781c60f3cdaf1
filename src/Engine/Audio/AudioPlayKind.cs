namespace Engine;

/// <summary>How a sound was started, as <see cref="AudioLog"/> records it.</summary>
public enum AudioPlayKind { Play, PlayDelayed, OneShot, AtPoint }
