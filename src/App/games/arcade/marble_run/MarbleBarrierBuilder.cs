namespace Vantor.Games.MarbleRun;

/// <summary>Builds a pin: a pearl post beside the rails with a paddle that swings aside, its golden double on the other side.</summary>
public static class MarbleBarrierBuilder
{
    const float Reach = 0.86f;

    /// <summary>A pin, switched off until the level enables it.</summary>
    public static GameObject Build(Transform parent, int index, Vector3 at, Vector3 tangent, MarbleLevelBuilder.PinLook look)
    {
        // made switched off: its parts wake when the pin is first enabled, wherever it is built
        var go = new GameObject("Pin " + (index + 1));
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        go.transform.position = at;
        var pin = go.AddComponent<BarrierController>();
        var t = new Vector3(tangent.X, 0f, tangent.Z);
        t = t.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(t);
        // a paddle pointing this way swings forward along the track for a positive turn about the up axis
        var leftPoint = new Vector3(-t.Z, 0f, t.X);
        bool even = index % 2 == 0;
        var pinDir = even ? leftPoint : -leftPoint;
        var (pinBase, pinSwing) = Paddle(go.transform, "Pin Model", at, pinDir, look.Post, look.Paddle);
        var (doubleBase, doubleSwing) = Paddle(go.transform, "Double Pin", at, -pinDir, look.Post, look.Gold);
        pin.rotatemodel = pinSwing;
        pin.rotateDoubleModel = doubleSwing;
        pin.doubleModel = doubleBase;
        var trigger = at - t * 0.3f;
        pin.barrierPhysics = new() { Side(pinBase, pin, BarrierPhysicsSide.Left, false, trigger), Side(pinBase, pin, BarrierPhysicsSide.Right, false, trigger) };
        pin.barrierPhysicsDouble = new() { Side(doubleBase, pin, BarrierPhysicsSide.Left, true, trigger), Side(doubleBase, pin, BarrierPhysicsSide.Right, true, trigger) };
        pin.floatingTextPosition = MarbleRunScene.Marker("Payout", at + new Vector3(0f, 0.7f, 0f) + pinDir * -0.2f, go.transform);
        doubleBase.gameObject.SetActive(false);
        _ = pinBase;
        return go;
    }

    static (Transform root, Transform swing) Paddle(Transform parent, string name, Vector3 at, Vector3 pointing, Material post, Material paddle)
    {
        var root = new GameObject(name).transform;
        root.SetParent(parent, false);
        root.position = new Vector3(at.X, 0f, at.Z) - pointing * Reach;
        root.rotation = Quaternion.LookRotation(pointing, Vector3.UnitY);
        MarbleArt.Part("Post", root, MarbleArt.Post, post, new Vector3(0f, 0.35f, 0f));
        MarbleArt.Part("Cap", root, MarbleArt.Cap, post, new Vector3(0f, 0.72f, 0f));
        var swing = new GameObject("Swing").transform;
        swing.SetParent(root, false);
        swing.localPosition = new Vector3(0f, 0.4f, 0f);
        MarbleArt.Part("Paddle", swing, MarbleArt.Paddle, paddle, Vector3.Zero);
        var blob = root.gameObject.AddComponent<BlobShadow>();
        blob.size = 0.75f;
        blob.opacity = 0.3f;
        return (root, swing);
    }

    static BarrierPhysics Side(Transform holder, BarrierController pin, BarrierPhysicsSide side, bool isDouble, Vector3 at)
    {
        var go = new GameObject(side + " Trigger");
        go.transform.SetParent(holder, false);
        go.transform.position = at;
        var p = go.AddComponent<BarrierPhysics>();
        p.barrierController = pin;
        p.side = side;
        p.isDoubleObject = isDouble;
        return p;
    }
}
