/*
 * Moves the spinner by pointer drags on the handle. Beginning a drag sets isPositioning on the
 * spinner, which keeps FidgetSpinner from turning the same movement into a swipe, and ending it
 * clears the flag. In between, Drag maps the screen point onto the canvas plane and places the
 * target there, and LateUpdate brings the handle after it.
 */
using Engine.UI;

namespace Vantor.Games.Spinner;

/// <summary>
/// The handle in the middle of the spinner: dragging it carries the spinner to another place on the screen.
/// The handle itself stays over the spinner's centre.
/// </summary>
public sealed class DragHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Transform? target;
    public Canvas? canvas;
    public FidgetSpinner? fidgetSpinner;

    public void OnBeginDrag(PointerEventData eventData) => StartDragHandler(eventData);
    public void OnDrag(PointerEventData eventData) => Drag(eventData);
    public void OnEndDrag(PointerEventData eventData) => EndDragHandler(eventData);

    public void StartDragHandler(PointerEventData eventData)
    {
        GameDice_VibrationManager.VibrateOnce();
        if (fidgetSpinner is not null && fidgetSpinner) fidgetSpinner.isPositioning = true;
    }

    public void Drag(PointerEventData eventData)
    {
        if (ToyGates.Waiting || fidgetSpinner is null || !fidgetSpinner || !fidgetSpinner.isPositioning) return;
        if (canvas is null || !canvas || target is null || !target) return;
        var rect = (RectTransform)canvas.transform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, eventData.position, canvas.worldCamera, out var local)) return;
        var world = canvas.transform.TransformPoint(new Vector3(local.X, local.Y, 0f));
        // Only X and Y follow the finger; the target keeps its own Z, so its depth among the
        // scene's pieces is unchanged.
        target.position = new Vector3(world.X, world.Y, target.position.Z);
    }

    public void EndDragHandler(PointerEventData eventData)
    {
        if (fidgetSpinner is not null && fidgetSpinner) fidgetSpinner.isPositioning = false;
    }

    /// <summary>
    /// Runs after the frame's Update calls, so the handle catches up with a target moved there in
    /// the same frame.
    /// </summary>
    protected override void LateUpdate()
    {
        if (target is null || !target) return;
        var p = target.position;
        if (transform.position.X != p.X || transform.position.Y != p.Y) transform.position = new Vector3(p.X, p.Y, transform.position.Z);
    }
}
