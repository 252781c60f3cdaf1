/*
 * Turns taps into drops from a fixed set of candies, reused in turn, so a drop creates no new
 * object.
 */
namespace Vantor;

/// <summary>A tap above the crusher drops the next candy in from the top, at the tap's width.</summary>
public sealed class CrusherDropper : Component
{
    public Shatterable[] candies = Array.Empty<Shatterable>();
    public float dropHeight = 5.5f, halfWidth = 1.4f;
    public Camera? cam;
    [NonSerialized] int _next;

    public int Dropped => _next;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || TouchManager.IsPointerOverGameObject()) return;
        if (ToyGates.PressBlocked()) return;
        // Maps the 1080-wide screen onto -halfWidth to halfWidth: a tap at 810 gives 0.25 * 2 *
        // 1.4 = 0.7.
        float x = (Input.mousePosition.X / 1080f - 0.5f) * 2f * halfWidth;
        Drop(x);
    }

    public void Drop(float x)
    {
        if (candies.Length == 0) return;
        // With six candies the seventh drop takes candy 0 again, wherever it is by then.
        var c = candies[_next % candies.Length];
        _next++;
        var go = c.gameObject;
        go.SetActive(true);
        c.generation = 1;
        go.transform.position = new Vector3(Math.Clamp(x, -halfWidth, halfWidth), dropHeight, 0f);
        go.transform.rotation = Quaternion.Euler(Random.Range(0f, 360f), Random.Range(0f, 360f), Random.Range(0f, 360f));
        var body = go.GetComponent<Rigidbody>();
        // A reused candy may still carry motion from its last fall, so both velocities are set
        // afresh.
        if (body is not null && body) { body.velocity = new Vector3(0f, -2f, 0f); body.angularVelocity = Vector3.Zero; }
    }
}
