namespace Engine;

/// <summary>
/// One sound started: the clip's name, the volume and pitch it was asked to play at (source volume times any
/// one-shot scale; muting and mixer levels not included), game time and frame, and the object it played on.
/// </summary>
public readonly record struct AudioLogEntry(string clip, float volume, float pitch, float time, int frame, AudioPlayKind kind, string source, bool muted);
