namespace Vantor.Helpers;

/// <summary>
/// Named shader values on a material or a renderer's property block. The helpers below write through this,
/// so they work with whatever material and renderer types the drawing side provides.
/// </summary>
public interface IShaderProperties
{
    void SetFloat(string name, float value);
    void SetVector(string name, Vector4 value);
    void SetColor(string name, Color value);
}
