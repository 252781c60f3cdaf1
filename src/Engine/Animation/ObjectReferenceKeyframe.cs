namespace Engine;

/// <summary>An object (a sprite, say) that a track switches to at a time and holds until its next key.</summary>
public struct ObjectReferenceKeyframe
{
    public float time;
    public EngineObject? value;

    public ObjectReferenceKeyframe(float time, EngineObject? value) { this.time = time; this.value = value; }
}

/// <summary>How the keys given to a clip's helper methods are joined.</summary>
public enum TangentMode
{
    /// <summary>Smooth curves through the keys (eases at the ends).</summary>
    Smooth,
    /// <summary>Straight lines between keys.</summary>
    Linear,
    /// <summary>Holds each key's value until the next.</summary>
    Constant,
}
