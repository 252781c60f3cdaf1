namespace Vantor.Helpers;

/// <summary>Feeds a transform's world position to a shader, when animated and every frame after the updates.</summary>
public sealed class PositionShaderProperty : ShaderProperty
{
    public Transform? _position;

    public override void ApplyProperty()
    {
        if (_position is null || !_position) return;
        var p = _position.position;
        _sharedPropertyBlock?.SetVector(_propertyId, new Vector4(p.X, p.Y, p.Z, 0f));
    }

    protected override void LateUpdate() => ApplyProperty();
}
