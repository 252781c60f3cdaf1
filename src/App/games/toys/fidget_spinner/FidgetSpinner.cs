using Engine.UI;

namespace Vantor.Games.Spinner;

/// <summary>
/// The fidget spinner: a body that turns about its centre. A swipe across the screen pushes it one way or the
/// other depending on which side of the centre the finger passes, a still finger brakes it, and its speed
/// shows as an "RPM: " text and sets the loudness of its whirr.
/// </summary>
public sealed class FidgetSpinner : Component
{
    /// <summary>Torque for each unit of swipe.</summary>
    public float speed = 1f;
    public Text? rpmText;
    /// <summary>The picture of the skin the spinner wears now.</summary>
    public Sprite? avatar;
    public Rigidbody2D? rb;
    public AudioSource? audioSource;
    public float startDrag;
    public bool isDragging;
    public bool isPositioning;
    public bool canSpin;
    public Vector2 initialPos, finalPos;
    public float force;
    /// <summary>Paints the spinner in the skin whose picture it is given.</summary>
    public SpinnerLooks? looks;

    [NonSerialized] int _shownRpm = -1;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>();
        if (rb is not null && rb) startDrag = rb.angularDrag;
        canSpin = true;
    }

    protected override void Update()
    {
        int rpm = GetRPM();
        // the text is rebuilt only when the number changes, so a spinning toy makes no garbage
        if (rpmText is not null && rpmText && rpm != _shownRpm)
        {
            _shownRpm = rpm;
            rpmText.text = "RPM: " + rpm.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (ToyGates.FrameBlocked(alsoOfferScreens: true) || SubscriptionUIManager.isActive) return;
        bool overUi = SpinnerPointer.OverUI();
        canSpin = !overUi;
        var pointer = SpinnerPointer.Position;
        if (Input.GetMouseButtonDown(0)) ToyGates.AskContinueScreen();
        if (Input.GetMouseButtonDown(0) && canSpin)
        {
            isDragging = true;
            initialPos = pointer;
        }
        if (Input.GetMouseButton(0) && !overUi && rb is not null && rb)
            rb.angularDrag = MathF.Abs(rb.angularVelocity) > 10f ? 3f : startDrag;
        if (Input.GetMouseButtonUp(0))
        {
            if (rb is not null && rb) rb.angularDrag = startDrag;
            isDragging = false;
            return;
        }
        // a swipe let go of while the continue screen was up never heard its release: it is over all the same,
        // or a pointer merely hovering afterwards would push the spinner
        if (isDragging && !Input.GetMouseButton(0)) isDragging = false;
        if (!isDragging || isPositioning) return;
        finalPos = pointer;
        var centre = new Vector2(transform.position.X, transform.position.Y);
        force = Vector2.Distance(initialPos, finalPos) / 3f * Direction(initialPos, finalPos, centre);
        if (rb is not null && rb) rb.AddTorque(speed * force);
        initialPos = pointer;
    }

    /// <summary>The speed shown: a fifth of the turn rate in degrees a second; the whirr is at full loudness from 400.</summary>
    public int GetRPM()
    {
        float w = rb is not null && rb ? MathF.Abs(rb.angularVelocity) : 0f;
        int rpm = (int)MathF.Floor(w / 5f);
        if (audioSource is not null && audioSource) audioSource.volume = rpm / 400f;
        return rpm;
    }

    public void SetAvatar(Image? image)
    {
        if (image is null || !image || image.sprite == avatar) return;
        avatar = image.sprite;
        looks?.Wear(avatar);
    }

    /// <summary>Where the line through pos1 along u1 meets the line through pos2 along u2 (infinite or not a number when they do not meet).</summary>
    public static Vector2 GetIntersectionPoint(Vector2 pos1, Vector2 u1, Vector2 pos2, Vector2 u2)
    {
        float y = (pos2.Y * u2.X - pos2.X * u2.Y + pos1.X * u2.Y - pos1.Y * (u1.X * u2.Y / u1.Y)) / (u2.X - u1.X * u2.Y / u1.Y);
        float x = pos1.X + u1.X / u1.Y * (y - pos1.Y);
        return new Vector2(x, y);
    }

    /// <summary>+1 when a finger moving from a to b pushes the spinner counter-clockwise about p, −1 for clockwise.</summary>
    public static float Direction(Vector2 a, Vector2 b, Vector2 p)
    {
        var m = b - a;
        float cy = GetIntersectionPoint(a, m, p, new Vector2(0f, 1f)).Y;
        float cx = GetIntersectionPoint(a, m, p, new Vector2(1f, 0f)).X;
        bool cyNumber = !float.IsNaN(cy), pyNumber = !float.IsNaN(p.Y);
        // a purely sideways move never crosses the centre's height: which side of it the finger is on decides,
        // as for a move along that height, so it turns the same way as a nearly sideways one
        bool sideways = m.Y == 0f && m.X != 0f;
        if (!sideways && cyNumber && pyNumber && cx >= p.X) return m.Y < 0f ? -1f : 1f;
        if (!sideways && cyNumber && pyNumber && cx <= p.X) return m.Y > 0f ? -1f : 1f;
        if (sideways || float.IsNaN(cx))
        {
            if (a.Y >= p.Y) return m.X > 0f ? -1f : 1f;
            return m.X < 0f ? -1f : 1f;
        }
        if (cyNumber) return 1f;
        if (a.X < p.X) return m.Y < 0f ? -1f : 1f;
        return m.Y > 0f ? -1f : 1f;
    }
}
