namespace Vantor.Helpers;

/// <summary>A skinned mesh whose blend shapes can be weighted (0..100).</summary>
public interface IBlendShapes
{
    void SetBlendShapeWeight(int index, float weight);
}
