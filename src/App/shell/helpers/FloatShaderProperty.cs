namespace Vantor.Helpers;

public sealed class FloatShaderProperty : ShaderProperty
{
    public float _value;
    public override void ApplyProperty() => _sharedPropertyBlock?.SetFloat(_propertyId, _value);
}
