namespace Vantor.Shell.Rating;

/// <summary>
/// Keeps a star's shine on the star while the stripe that clips it sweeps across: the shine is the star's own
/// shape, moved against the stripe so that only the band the stripe covers shows.
/// </summary>
public sealed class StarGlint : Component
{
    protected override void LateUpdate()
    {
        var stripe = transform.parent!.localPosition;
        transform.localPosition = new Vector3(-stripe.X, -stripe.Y, 0f);
    }
}
