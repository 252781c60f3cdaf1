namespace Vantor.Helpers;

public sealed class ColorShaderProperty : ShaderProperty
{
    public Color _value = Color.white;
    public override void ApplyProperty() => _sharedPropertyBlock?.SetColor(_propertyId, _value);
}
