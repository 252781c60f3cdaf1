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
    readonly List<Material> _fading = new();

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
    /// the reflections dim and come back, and the skin changes, with its sound, at the turn.
    /// </summary>
    public Sequence UpdateSkinData(Material? ballMaterial, bool setColor, Material? blockMaterial, AudioClip? sliding, AudioClip? collide, ColorBall_Cubemap? cubemap, AudioClip? transition)
    {
        var oldBlock = _mapGenerator?.GetCurrentBlockMaterial();
        var oldBall = _player?.GetCurrentMaterial();
        // a second pick in the middle of a fade takes over; what the first one left half tinted goes back to white
        _skinSequence?.Kill();
        foreach (var m in _fading) if (m != null && m != oldBlock && m != oldBall) m.color = Color.white;
        _fading.Clear();
        var fades = new[] { oldBlock, blockMaterial, oldBall, ballMaterial };
        var starts = fades.Select(m => m?.color ?? Color.white).ToArray();
        _fading.AddRange(fades.Where(m => m != null)!);
        Material? shown = null;
        bool swapped = false;

        void Swap()
        {
            swapped = true;
            if (oldBlock != null && oldBlock != blockMaterial) oldBlock.color = Color.white;
            if (oldBall != null) oldBall.color = Color.white;
            if (blockMaterial != null) blockMaterial.color = _colorTransition;
            if (ballMaterial != null) ballMaterial.color = _colorTransition;
            UpdateSkinDataImmediate(ballMaterial, setColor, blockMaterial, sliding, collide, cubemap);
            // the ball shows its own copy of the skin: without the paint tint it comes back from the transition colour too
            shown = setColor ? null : _player?.GetCurrentMaterial();
            if (shown != null) { shown.color = _colorTransition; _fading.Add(shown); }
            if (SoundManager.Instance != null) SoundManager.Instance.PlayerSound(transition ?? _fallbackAudioClipTransition);
        }

        // one driver for the whole fade, so the turn always comes after the first half's last colour
        var driver = DOVirtual.Float(0f, 2f * HalfFade, 2f * HalfFade, t =>
        {
            if (t < HalfFade)
            {
                float k = t / HalfFade;
                for (int i = 0; i < fades.Length; i++)
                    if (fades[i] != null) fades[i]!.color = Color.Lerp(starts[i], _colorTransition, k);
                MoveProbe(0f);
                return;
            }
            if (!swapped) Swap();
            float back = Mathf.Clamp01((t - HalfFade) / HalfFade);
            var c = Color.Lerp(_colorTransition, Color.white, back);
            if (blockMaterial != null) blockMaterial.color = c;
            if (ballMaterial != null) ballMaterial.color = c;
            if (shown != null) shown.color = c;
            MoveProbe(_fallbackReflectionIntensity);
        }).SetEase(Ease.Linear);
        var seq = DOTween.Sequence().SetTarget(this).Append(driver);
        seq.OnComplete(() =>
        {
            if (!swapped) Swap();
            if (blockMaterial != null) blockMaterial.color = Color.white;
            if (ballMaterial != null) ballMaterial.color = Color.white;
            if (shown != null) shown.color = Color.white;
            if (_reflectionProbe != null) _reflectionProbe.intensity = _fallbackReflectionIntensity;
            _fading.Clear();
        });
        _skinSequence = seq;
        return seq;
    }

    public bool IsChangingSkin => _skinSequence != null && _skinSequence.IsActive() && !_skinSequence.IsComplete();

    void MoveProbe(float to)
    {
        if (_reflectionProbe != null) _reflectionProbe.intensity = Mathf.MoveTowards(_reflectionProbe.intensity, to, 2f * Time.deltaTime);
    }
}
