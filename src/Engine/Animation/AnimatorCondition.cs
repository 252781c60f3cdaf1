namespace Engine;

public enum AnimatorConditionMode { If = 1, IfNot = 2, Greater = 3, Less = 4, Equals = 6, NotEqual = 7 }

/// <summary>A test of one parameter: true/set (<c>If</c>), false (<c>IfNot</c>), or compared with <see cref="threshold"/>.</summary>
public struct AnimatorCondition
{
    public AnimatorConditionMode mode;
    public string parameter;
    public float threshold;

    public AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        this.mode = mode; this.threshold = threshold; this.parameter = parameter;
    }
}
