namespace Engine;

/// <summary>
/// The pointer over colliders: each frame a ray from the main camera through the pointer finds the collider
/// under it (3D first, then 2D) and its object hears OnMouseEnter, Over, Exit, Down, Drag, Up and UpAsButton.
/// Colliders on the "Ignore Raycast" layer are not seen.
/// </summary>
internal static class PointerEvents
{
    static GameObject? s_hover, s_pressed;

    public static void Update()
    {
        var cam = Camera.main;
        GameObject? hit = null;
        if (cam is not null && Physics.anyColliders | Physics2D.anyColliders)
        {
            var ray = cam.ScreenPointToRay(Input.mousePosition);
            hit = Pick(ray);
        }
        if (s_hover is not null && !s_hover) s_hover = null;
        if (s_pressed is not null && !s_pressed) s_pressed = null;

        if (!ReferenceEquals(hit, s_hover))
        {
            var old = s_hover;
            s_hover = hit;
            Send(old, PhysicsMessage.MouseExit);
            Send(hit, PhysicsMessage.MouseEnter);
        }
        if (s_hover is not null) Send(s_hover, PhysicsMessage.MouseOver);

        if (Input.GetMouseButtonDown(0) && s_hover is not null)
        {
            s_pressed = s_hover;
            Send(s_pressed, PhysicsMessage.MouseDown);
        }
        else if (Input.GetMouseButton(0) && s_pressed is not null)
        {
            Send(s_pressed, PhysicsMessage.MouseDrag);
        }
        if (Input.GetMouseButtonUp(0) && s_pressed is not null)
        {
            var pressed = s_pressed;
            s_pressed = null;
            Send(pressed, PhysicsMessage.MouseUp);
            if (ReferenceEquals(pressed, s_hover)) Send(pressed, PhysicsMessage.MouseUpAsButton);
        }
    }

    static GameObject? Pick(Ray ray)
    {
        int mask = Physics.DefaultRaycastLayers;
        if (Physics.anyColliders && Physics.Raycast(ray, out var hit3, float.PositiveInfinity, mask) && hit3.collider is { } c3)
            return c3.gameObject;
        if (Physics2D.anyColliders)
        {
            var hit2 = Physics2D.GetRayIntersection(ray, float.PositiveInfinity, mask);
            if (hit2.collider is { } c2) return c2.gameObject;
        }
        return null;
    }

    static void Send(GameObject? go, PhysicsMessage message)
    {
        if (go is null || !go) return;
        PhysicsDispatch.Send(go, message, message, static (c, m) =>
        {
            switch (m)
            {
                case PhysicsMessage.MouseDown: c.CallOnMouseDown(); break;
                case PhysicsMessage.MouseDrag: c.CallOnMouseDrag(); break;
                case PhysicsMessage.MouseEnter: c.CallOnMouseEnter(); break;
                case PhysicsMessage.MouseOver: c.CallOnMouseOver(); break;
                case PhysicsMessage.MouseExit: c.CallOnMouseExit(); break;
                case PhysicsMessage.MouseUp: c.CallOnMouseUp(); break;
                case PhysicsMessage.MouseUpAsButton: c.CallOnMouseUpAsButton(); break;
            }
        });
    }

    public static void Reset() { s_hover = null; s_pressed = null; }
}
