namespace Vantor.Helpers;

/// <summary>An animated shader value, written into a shared property block whenever an animation applies new values.</summary>
public abstract class ShaderProperty : Component
{
    public string _propertyId = "";
    public SharedPropertyBlock? _sharedPropertyBlock;

    public void OnDidApplyAnimationProperties() => ApplyProperty();

    public abstract void ApplyProperty();
}
