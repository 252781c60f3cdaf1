namespace Engine;

public abstract partial class Component
{
    // ----- 3D contacts (sent to the collider's object and to its rigidbody's object) -----
    protected virtual void OnCollisionEnter(Collision collision) { }
    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    protected virtual void OnCollisionStay(Collision collision) { }
    internal void CallOnCollisionStay(Collision collision) => OnCollisionStay(collision);
    protected virtual void OnCollisionExit(Collision collision) { }
    internal void CallOnCollisionExit(Collision collision) => OnCollisionExit(collision);
    protected virtual void OnTriggerEnter(Collider other) { }
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    protected virtual void OnTriggerStay(Collider other) { }
    internal void CallOnTriggerStay(Collider other) => OnTriggerStay(other);
    protected virtual void OnTriggerExit(Collider other) { }
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);

    // ----- 2D contacts -----
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }
    internal void CallOnCollisionEnter2D(Collision2D collision) => OnCollisionEnter2D(collision);
    protected virtual void OnCollisionStay2D(Collision2D collision) { }
    internal void CallOnCollisionStay2D(Collision2D collision) => OnCollisionStay2D(collision);
    protected virtual void OnCollisionExit2D(Collision2D collision) { }
    internal void CallOnCollisionExit2D(Collision2D collision) => OnCollisionExit2D(collision);
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    internal void CallOnTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    internal void CallOnTriggerStay2D(Collider2D other) => OnTriggerStay2D(other);
    protected virtual void OnTriggerExit2D(Collider2D other) { }
    internal void CallOnTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);

    // ----- joints that broke this physics step -----
    protected virtual void OnJointBreak(float breakForce) { }
    internal void CallOnJointBreak(float breakForce) => OnJointBreak(breakForce);
    protected virtual void OnJointBreak2D(Joint2D brokenJoint) { }
    internal void CallOnJointBreak2D(Joint2D brokenJoint) => OnJointBreak2D(brokenJoint);

    // ----- the pointer over this object's colliders -----
    protected virtual void OnMouseDown() { }
    internal void CallOnMouseDown() => OnMouseDown();
    protected virtual void OnMouseDrag() { }
    internal void CallOnMouseDrag() => OnMouseDrag();
    protected virtual void OnMouseEnter() { }
    internal void CallOnMouseEnter() => OnMouseEnter();
    protected virtual void OnMouseOver() { }
    internal void CallOnMouseOver() => OnMouseOver();
    protected virtual void OnMouseExit() { }
    internal void CallOnMouseExit() => OnMouseExit();
    protected virtual void OnMouseUp() { }
    internal void CallOnMouseUp() => OnMouseUp();
    protected virtual void OnMouseUpAsButton() { }
    internal void CallOnMouseUpAsButton() => OnMouseUpAsButton();
}
