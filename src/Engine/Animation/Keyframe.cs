namespace Engine;

/// <summary>A point of an <see cref="AnimationCurve"/>: value at a time, with the slopes going in and out.</summary>
public struct Keyframe
{
    public float time, value, inTangent, outTangent;
    public float inWeight, outWeight;

    public Keyframe(float time, float value) { this.time = time; this.value = value; inTangent = outTangent = 0f; inWeight = outWeight = 1f / 3f; }

    public Keyframe(float time, float value, float inTangent, float outTangent) : this(time, value)
    {
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }

    public override string ToString() => $"({time}, {value})";
}
