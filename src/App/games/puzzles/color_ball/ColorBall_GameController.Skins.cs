namespace Vantor.Games.PaintBall;

public sealed partial class ColorBall_GameController
{
    /// <summary>The colour both skins pass through while one gives way to the other.</summary>
    public Color _colorTransition = Color.Hex("#C9B8FF");
    public ColorBall_ReflectionProbe? _reflectionProbe;
    public ColorBall_Cubemap? _fallbackReflectionCubemap;
    public float _fallbackReflectionIntensity = 1.5f;
    public AudioClip? _fallbackAudioClipTransition;
    [NonSerialized] Sequence? _skinSequence;

    public const float HalfFade = 0.25f;

    /// <summary>Puts a skin on at once: the ball, every block, the reflections and the two ball sounds.</summary>
    public void UpdateSkinDataImmediate(Material? ballMaterial, bool setColor, Material? blockMaterial, AudioClip? sliding, AudioClip? collide, ColorBall_Cubemap? cubemap)
    {
        _player?.SetMaterial(ballMaterial, setColor);
        _mapGenerator?.ChangeBlockMaterial(blockMaterial);
        if (_reflectionProbe != null) _reflectionProbe.customCubemap = cubemap ?? _fallbackReflectionCubemap;
        _audioClipSliding = sliding;
        _audioClipCollideBlock = collide;
    }

    /// <summary>
    /// Cross-fades to a skin: both looks pass through the transition colour in a quarter second each way while
    /// the reflections dim and come back, and the skin changes, with its sound, at the darkest point.
    /// </summary>
    public Sequence UpdateSkinData(Material? ballMaterial, bool setColor, Material? blockMaterial, AudioClip? sliding, AudioClip? collide, ColorBall_Cubemap? cubemap, AudioClip? transition)
    {
        // a second pick in the middle of a fade takes over from where the first one got to
        _skinSequence?.Kill();
        var oldBlock = _mapGenerator?.GetCurrentBlockMaterial();
        var oldBall = _player?.GetCurrentMaterial();
        var seq = DOTween.Sequence().SetTarget(this);
        seq.Insert(0f, DOVirtual.Float(0f, 1f, HalfFade, _ => MoveProbe(0f)));
        Fade(seq, 0f, oldBlock, _colorTransition);
        Fade(seq, 0f, blockMaterial, _colorTransition);
        Fade(seq, 0f, oldBall, _colorTransition);
        Fade(seq, 0f, ballMaterial, _colorTransition);
        seq.InsertCallback(HalfFade, () =>
        {
            if (oldBlock != null && oldBlock != blockMaterial) oldBlock.color = Color.white;
            if (oldBall != null) oldBall.color = Color.white;
            UpdateSkinDataImmediate(ballMaterial, setColor, blockMaterial, sliding, collide, cubemap);
            var shown = _player?.GetCurrentMaterial();
            // the ball shows its own copy of the skin: without the paint tint it comes back from the transition colour too
            if (!setColor && shown != null)
            {
                shown.color = _colorTransition;
                shown.DOColor(Color.white, HalfFade).SetTarget(shown);
            }
            if (SoundManager.Instance != null) SoundManager.Instance.PlayerSound(transition ?? _fallbackAudioClipTransition);
        });
        seq.Insert(HalfFade, DOVirtual.Float(0f, 1f, HalfFade, _ => MoveProbe(_fallbackReflectionIntensity)));
        Fade(seq, HalfFade, blockMaterial, Color.white);
        Fade(seq, HalfFade, ballMaterial, Color.white);
        seq.InsertCallback(2 * HalfFade, () =>
        {
            if (_reflectionProbe != null) _reflectionProbe.intensity = _fallbackReflectionIntensity;
        });
        _skinSequence = seq;
        return seq;
    }

    public bool IsChangingSkin => _skinSequence != null && _skinSequence.IsActive() && !_skinSequence.IsComplete();

    void MoveProbe(float to)
    {
        if (_reflectionProbe != null) _reflectionProbe.intensity = Mathf.MoveTowards(_reflectionProbe.intensity, to, 2f * Time.deltaTime);
    }

    static void Fade(Sequence seq, float at, Material? m, Color to)
    {
        if (m != null) seq.Insert(at, m.DOColor(to, HalfFade));
    }
}
