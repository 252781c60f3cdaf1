/*
 * Play takes image nodes from a pool and gives each a sprite, size, velocity and spin, then Update
 * moves and fades them until the time is up and hides them for the next burst.
 */
using Engine.UI;

namespace Vantor.Games.ColorPages;

/// <summary>A handful of little faces, stars and hearts thrown out from a point when a stroke is lifted in time.</summary>
public sealed class EmojiBurst : Component
{
    public Sprite[] sprites = Array.Empty<Sprite>();
    public int count = 10;
    public float seconds = 0.9f;
    readonly List<(RectTransform rt, Image img, Vector2 v, float spin)> _bits = new();
    /// <summary>
    /// Negative while idle; Play sets it to 0 and Update returns it to -1 at the end.
    /// </summary>
    float _age = -1f;
    readonly System.Random _rng = new(5);

    public bool Playing => _age >= 0f;

    public void Play(Vector2 at)
    {
        if (sprites.Length == 0) return;
        // The pool only grows: lowering count later still throws every bit already made.
        while (_bits.Count < count)
        {
            var rt = UIKit.Node("Emoji", transform, typeof(Image));
            rt.sizeDelta = new Vector2(70f, 70f);
            var img = rt.GetComponent<Image>()!;
            img.raycastTarget = false;
            _bits.Add((rt, img, Vector2.Zero, 0f));
        }
        for (int i = 0; i < _bits.Count; i++)
        {
            var (rt, img, _, _) = _bits[i];
            // Ten bits start 36 degrees apart, each turned on by up to 28.8 degrees at random.
            float a = (i / (float)_bits.Count + (float)_rng.NextDouble() * 0.08f) * MathF.Tau;
            float sp = 380f + (float)_rng.NextDouble() * 260f;
            img.sprite = sprites[i % sprites.Length];
            img.color = Color.white;
            rt.anchoredPosition = at;
            rt.localScale = Vector3.One * (0.6f + (float)_rng.NextDouble() * 0.5f);
            rt.gameObject.SetActive(true);
            // The added 0.6 tilts the burst upward: a bit aimed straight down leaves at only 0.4
            // of its speed.
            _bits[i] = (rt, img, new Vector2(MathF.Cos(a), MathF.Sin(a) + 0.6f) * sp, ((float)_rng.NextDouble() - 0.5f) * 300f);
        }
        _age = 0f;
    }

    protected override void Update()
    {
        if (_age < 0f) return;
        float dt = Time.deltaTime;
        _age += dt;
        float k = Math.Clamp(_age / seconds, 0f, 1f);
        for (int i = 0; i < _bits.Count; i++)
        {
            var (rt, img, v, spin) = _bits[i];
            v.Y -= 900f * dt;
            rt.anchoredPosition += v * dt;
            rt.localEulerAngles = new Vector3(0f, 0f, rt.localEulerAngles.Z + spin * dt);
            // Squaring holds the fade back: halfway through, a bit is still 75% opaque.
            img.color = new Color(1f, 1f, 1f, 1f - k * k);
            _bits[i] = (rt, img, v, spin);
        }
        if (k < 1f) return;
        _age = -1f;
        foreach (var b in _bits) b.rt.gameObject.SetActive(false);
    }
}
