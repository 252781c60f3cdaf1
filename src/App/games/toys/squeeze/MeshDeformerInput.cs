
namespace Vantor.Games.SqueezeToy;

/// <summary>Every finger on the soft object dents it under the finger, with a squish sound and a haptic tick.</summary>
public sealed class MeshDeformerInput : Component
{
    /// <summary>Squared pixels a finger must move in a frame for the squish to sound again.</summary>
    public const float MoveSoundSqr = 15f;

    public float force = 10f;
    public float forceOffset = 0.1f;
    public AudioSource? backgroundClick;

    protected override void Update()
    {
        if (ToyGates.Waiting || OfferPanels.AnyOpen || Utility.IsPointerOverUIElement()) return;
        var cam = Camera.main;
        if (cam is null) return;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            bool began = touch.phase == TouchPhase.Began;
            if (began) GameDice_VibrationManager.VibrateOnce();
            var ray = cam.ScreenPointToRay(new Vector3(touch.position, 0f));
            if (!Physics.Raycast(ray, out var hit) || hit.collider?.GetComponent<MeshDeformer>() is not { } deformer) continue;
            deformer.AddDeformingForce(hit.point + hit.normal * forceOffset, force);
            if ((began || touch.deltaPosition.LengthSquared() > MoveSoundSqr) && backgroundClick is not null && !backgroundClick.isPlaying)
                backgroundClick.Play();
        }
    }
}
