namespace Engine;

public abstract partial class Component
{
    // ----- 3D contacts (sent to the collider's object and to its rigidbody's object) -----
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // ----- 2D contacts -----
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    // ----- joints that broke this physics step -----
    protected internal virtual void OnJointBreak(float breakForce) { }
    protected internal virtual void OnJointBreak2D(Joint2D brokenJoint) { }

    // ----- the pointer over this object's colliders -----
    protected internal virtual void OnMouseDown() { }
    protected internal virtual void OnMouseDrag() { }
    protected internal virtual void OnMouseEnter() { }
    protected internal virtual void OnMouseOver() { }
    protected internal virtual void OnMouseExit() { }
    protected internal virtual void OnMouseUp() { }
    protected internal virtual void OnMouseUpAsButton() { }
}
