namespace Engine;

/// <summary>Deterministic white and pink noise, so a generated sound is the same on every run.</summary>
internal struct NoiseSource
{
    uint _state;
    float _b0, _b1, _b2;

    public NoiseSource(int seed) { _state = (uint)seed * 2654435761u + 0x9E3779B9u; if (_state == 0) _state = 1; _b0 = _b1 = _b2 = 0f; }

    public float White()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Three leaky integrators of white noise summed, close to -3 dB per octave over the audible band.</summary>
    public float Pink()
    {
        float w = White();
        _b0 = 0.99765f * _b0 + w * 0.0990460f;
        _b1 = 0.96300f * _b1 + w * 0.2965164f;
        _b2 = 0.57000f * _b2 + w * 1.0526913f;
        return Math.Clamp((_b0 + _b1 + _b2 + w * 0.1848f) * 0.125f, -1f, 1f);
    }

    public float Next(Wave kind) => kind == Wave.PinkNoise ? Pink() : White();
}
