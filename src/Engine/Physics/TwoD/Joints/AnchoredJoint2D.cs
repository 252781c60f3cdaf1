namespace Engine;

/// <summary>A 2D joint that holds at an anchor on each body.</summary>
public abstract class AnchoredJoint2D : Joint2D
{
    Vector2 _anchor, _connectedAnchor;
    bool _autoConfigure = true;

    /// <summary>Where the joint holds, in this object's local space.</summary>
    public Vector2 anchor { get => _anchor; set { _anchor = value; Changed(); } }
    /// <summary>Where it holds on the connected body (its local space), or in the world when there is none.</summary>
    public Vector2 connectedAnchor { get => _connectedAnchor; set { _connectedAnchor = value; _autoConfigure = false; Changed(); } }
    public bool autoConfigureConnectedAnchor { get => _autoConfigure; set { _autoConfigure = value; Changed(); } }

    internal Vector2 WorldAnchor() => WorldPoint(_anchor);

    internal Vector2 WorldConnectedAnchor()
    {
        if (_autoConfigure) return WorldAnchor();
        return connectedBody is { } cb && cb ? ToV2(cb.transform.TransformPoint(new Vector3(_connectedAnchor, 0f))) : _connectedAnchor;
    }
}
