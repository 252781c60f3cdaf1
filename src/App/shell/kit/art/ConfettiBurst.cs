/*
 * Throws a set of UI images up from below the bottom edge and moves them by hand each frame.
 * Create only adds the component to a stretched node; the images are made by the first Play and
 * reused by later ones. Play gives each piece a new start and velocity and sets the shared age to
 * zero, Update advances the age and the pieces, and Stop hides them once the age reaches the set
 * duration.
 */
using Engine.Art;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>
/// Paper confetti thrown up over a game's interface, whatever its camera looks at: bright ribbons and dots that
/// rise, flutter, spin and fall out of the screen. Runs only while pieces are in the air.
/// </summary>
public sealed class ConfettiBurst : Component
{
    public Color[] colours = { Color.Hex("#FF4A4A"), Color.Hex("#FFC23D"), Color.Hex("#2EC4B6"), Color.Hex("#3A86FF"), Color.Hex("#FF7AB6"), Color.Hex("#8AC926") };
    public int count = 90;
    public float seconds = 3f;

    struct Piece { public RectTransform rt; public Image img; public Vector2 v; public float spin, sway, phase, angle; }
    Piece[] _pieces = Array.Empty<Piece>();
    /// <summary>
    /// Seconds since the throw; negative means idle, which makes Update switch the component off.
    /// </summary>
    float _age = -1f;
    /// <summary>
    /// The fixed seed gives each new burst the same scatter on its first Play; a replay draws
    /// further along the sequence.
    /// </summary>
    readonly System.Random _rng = new(7);

    public bool Playing => _age >= 0f;

    /// <summary>Builds the burst under a canvas, hidden until it plays.</summary>
    public static ConfettiBurst Create(Transform canvas, int count = 90)
    {
        var node = UIKit.Node("Confetti", canvas).Stretch();
        var burst = node.gameObject.AddComponent<ConfettiBurst>();
        burst.count = count;
        return burst;
    }

    void EnsurePieces()
    {
        if (_pieces.Length == count) return;
        _pieces = new Piece[count];
        var ribbon = UIArt.RoundedRect(6);
        var dot = UIArt.Circle(64);
        for (int i = 0; i < count; i++)
        {
            var rt = UIKit.Node("Bit " + i, transform, typeof(Image));
            var img = rt.GetComponent<Image>()!;
            // Indices 0, 3, 6 and so on are dots, so 90 pieces make 30 dots and 60 ribbons.
            bool round = i % 3 == 0;
            img.sprite = round ? dot : ribbon;
            img.raycastTarget = false;
            rt.sizeDelta = round ? new Vector2(26, 26) : new Vector2(18, 40);
            _pieces[i] = new Piece { rt = rt, img = img };
        }
    }

    public void Play()
    {
        EnsurePieces();
        gameObject.SetActive(true);
        var size = ((RectTransform)transform).rect;
        for (int i = 0; i < _pieces.Length; i++)
        {
            ref var p = ref _pieces[i];
            float x = (float)_rng.NextDouble() * size.width;
            p.rt.anchorMin = p.rt.anchorMax = Vector2.Zero;
            p.rt.anchoredPosition = new Vector2(x, -40f - (float)_rng.NextDouble() * 200f);
            // Against the 2600 pull in Update, a launch at 1700 climbs about 556 units and one at
            // 2800 about 1508, so the pieces spread out in height.
            p.v = new Vector2(((float)_rng.NextDouble() - 0.5f) * 700f, 1700f + (float)_rng.NextDouble() * 1100f);
            p.spin = ((float)_rng.NextDouble() - 0.5f) * 900f;
            p.sway = 60f + (float)_rng.NextDouble() * 120f;
            p.phase = (float)_rng.NextDouble() * 6.28f;
            p.img.color = colours[i % colours.Length];
            p.rt.gameObject.SetActive(true);
        }
        _age = 0f;
        enabled = true;
    }

    public void Stop()
    {
        _age = -1f;
        foreach (var p in _pieces) p.rt.gameObject.SetActive(false);
        enabled = false;
    }

    protected override void Update()
    {
        if (_age < 0f) { enabled = false; return; }
        float dt = Time.deltaTime;
        _age += dt;
        for (int i = 0; i < _pieces.Length; i++)
        {
            // Piece is a struct, so without the ref the new velocity and angle would be lost with
            // a copy.
            ref var p = ref _pieces[i];
            // paper soon reaches a slow falling speed and drifts from side to side
            p.v.Y = MathF.Max(p.v.Y - 2600f * dt, -260f);
            p.v.X *= 1f - 1.6f * dt;
            var pos = p.rt.anchoredPosition + p.v * dt;
            pos.X += MathF.Sin(_age * 4f + p.phase) * p.sway * dt;
            p.rt.anchoredPosition = pos;
            p.angle += p.spin * dt;
            p.rt.localEulerAngles = new Vector3(0f, 0f, p.angle);
            // Narrowing the width between 1 and 0.35 looks like paper turning over, with no 3D
            // rotation.
            float flip = MathF.Abs(MathF.Cos(_age * 5f + p.phase));
            p.rt.localScale = new Vector3(0.35f + 0.65f * flip, 1f, 1f);
            var c = p.img.color;
            // Opaque until the last 0.6 s: with 3 seconds set, alpha is 0.5 at age 2.7.
            p.img.color = new Color(c.r, c.g, c.b, Math.Clamp((seconds - _age) / 0.6f, 0f, 1f));
        }
        if (_age >= seconds) Stop();
    }
}
