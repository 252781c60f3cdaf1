/*
 * The scene calls Face for a side of the cube, then passes the returned frame to the control
 * builders with a position on that face. A builder makes an object for the control, hangs its
 * meshes, collider and sound on it, and adds the component that works it, filling in that
 * component's fields. Fixed trim such as wells and sockets is parented to the face instead, so it
 * stays still when the control moves. Meshes come by name from FidgetCubeMeshes, and an unknown
 * name throws.
 */
namespace Vantor.FidgetCube;

/// <summary>
/// Builds the cube's controls on its faces. Each face is a frame at the cube's centre whose z points out of
/// the face, so a control sits at z = 0.5 and presses in along −z.
/// </summary>
public static class FidgetCubeParts
{
    const float Surface = 0.5f;

    /// <summary>
    /// The frame stays at the cube's centre and is only turned. For the front, a Y turn of 180
    /// points z at the cube's −z, toward the camera, and also flips x: the button at x = 0.22 is
    /// the viewer's leftmost.
    /// </summary>
    public static Transform Face(Transform cube, string name, Vector3 euler)
    {
        var face = new GameObject(name).transform;
        face.SetParent(cube, false);
        face.localRotation = Quaternion.Euler(euler);
        var plate = Piece("Plate", face, FidgetCubeMeshes.Get("plate"), Lit(FidgetCubeLooks.Plate, 0.35f));
        plate.localPosition = new Vector3(0f, 0f, Surface);
        return face;
    }

    public static CylinderButton Button(Transform face, string name, Vector2 at, Color colour, float pitch)
    {
        Well(face, at, 0.095f);
        var go = new GameObject(name);
        go.transform.SetParent(face, false);
        go.transform.localPosition = new Vector3(at, Surface + 0.035f);
        // The collider sits on the same object as CylinderButton, which tests the pointer against
        // its own game object.
        go.AddComponent<BoxCollider>().size = new Vector3(0.17f, 0.17f, 0.06f);
        Piece("Cap", go.transform, FidgetCubeMeshes.Get("button cap"), Lit(colour, 0.7f));
        var button = go.AddComponent<CylinderButton>();
        // Replaces the component's default of a whole second, far too slow for a click.
        button.pressedDuration = 0.07f;
        button.sfx = Source(go, FidgetCubeSounds.ButtonClick(), false, pitch);
        return button;
    }

    /// <summary>A lever between an "On" side and an "Off" side; the lever leans toward the side it is thrown to.</summary>
    public static FidgetSwitch Switch(Transform face, Vector2 at)
    {
        var baseT = Piece("Switch Base", face, FidgetCubeMeshes.Get("switch base"), Lit(FidgetCubeLooks.Well, 0.3f));
        baseT.localPosition = new Vector3(at, Surface + 0.015f);
        // on the face the frame's x runs right to left for the viewer: "On" sits on the viewer's right
        PressArea(face, "On", at + new Vector2(-0.11f, 0f), FidgetCubeLooks.SwitchOn);
        // The two areas are 0.2 wide and centred 0.11 either side of the switch, which leaves a
        // gap of 0.02 between them, so they do not overlap.
        PressArea(face, "Off", at + new Vector2(0.11f, 0f), FidgetCubeLooks.SwitchOff);
        var lever = new GameObject("Switch");
        lever.transform.SetParent(face, false);
        lever.transform.localPosition = new Vector3(at, Surface + 0.03f);
        var stick = Piece("Stick", lever.transform, FidgetCubeMeshes.Get("switch stick"), Lit(FidgetCubeLooks.Lever, 0.6f));
        stick.localPosition = new Vector3(0f, 0f, 0.06f);
        // Turns the mesh's y axis onto the face's z, so the stick stands out of the face.
        stick.localRotation = Quaternion.Euler(90f, 0f, 0f);
        var knob = Piece("Knob", lever.transform, FidgetCubeMeshes.Get("switch knob"), Lit(FidgetCubeLooks.Knob, 0.75f));
        knob.localPosition = new Vector3(0f, 0f, 0.13f);
        var sw = lever.AddComponent<FidgetSwitch>();
        sw.offRotation = 35f;
        sw.onRotation = -35f;
        sw.sfx = Source(lever, FidgetCubeSounds.SwitchFlip(), false);
        return sw;
    }

    static void PressArea(Transform face, string name, Vector2 at, Color mark)
    {
        var go = new GameObject(name);
        go.transform.SetParent(face, false);
        go.transform.localPosition = new Vector3(at, Surface + 0.05f);
        go.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.1f);
        var dot = Piece("Mark", go.transform, FidgetCubeMeshes.Get("switch mark"), Lit(mark, 0.5f));
        // The name picks the side: "On" shifts its mark toward −x, any other name toward +x. With
        // the area's own 0.11 the marks end up 0.18 from the switch's centre, clear of the lever's
        // foot.
        dot.localPosition = new Vector3(name == "On" ? -0.07f : 0.07f, 0f, -0.025f);
    }

    public static RotatingDisc Dial(Transform face, Vector2 at)
    {
        Well(face, at, 0.19f);
        var go = new GameObject("Dial");
        go.transform.SetParent(face, false);
        go.transform.localPosition = new Vector3(at, Surface + 0.035f);
        go.AddComponent<BoxCollider>().size = new Vector3(0.34f, 0.34f, 0.06f);
        Piece("Knob", go.transform, FidgetCubeMeshes.Get("dial knob"), Lit(FidgetCubeLooks.Dial, 0.55f));
        var notch = Piece("Notch", go.transform, FidgetCubeMeshes.Get("dial notch"), Lit(Color.white, 0.5f));
        // Set off centre, so a turn of the dial can be seen; on the axis it would hardly show.
        notch.localPosition = new Vector3(0f, 0.09f, 0.03f);
        var dial = go.AddComponent<RotatingDisc>();
        dial.sfx = Source(go, FidgetCubeSounds.DialTicks(), true);
        return dial;
    }

    /// <summary>
    /// With the scene's positions the collider spans x from 0.06 to 0.32, while the disc's pad ends
    /// at x = 0, so 0.06 stays free between them.
    /// </summary>
    public static RotatingGear Gear(Transform face, Vector2 at)
    {
        Well(face, at, 0.17f);
        var go = new GameObject("Gear");
        go.transform.SetParent(face, false);
        go.transform.localPosition = new Vector3(at, Surface + 0.035f);
        // kept clear of the disc pad: the gear turns on its own and must not rub on anything
        go.AddComponent<SphereCollider>().radius = 0.13f;
        Piece("Wheel", go.transform, FidgetCubeMeshes.Get("gear wheel"), Lit(FidgetCubeLooks.GearColour, 0.6f));
        var hub = Piece("Hub", go.transform, FidgetCubeMeshes.Get("gear hub"), Lit(FidgetCubeLooks.Chrome, 0.9f));
        hub.localPosition = new Vector3(0f, 0f, 0.01f);
        var spoke = Piece("Spoke", go.transform, FidgetCubeMeshes.Get("gear spoke"), Lit(Color.white, 0.5f));
        spoke.localPosition = new Vector3(0f, 0f, 0.03f);
        var rb = Body(go, 0.2f, 1.1f);
        var gear = go.AddComponent<RotatingGear>();
        gear.rb = rb;
        gear.sfx = Source(go, FidgetCubeSounds.GearWhirr(), true);
        return gear;
    }

    public static RotatingObject Ball(Transform face, Vector2 at)
    {
        var socket = Piece("Socket", face, FidgetCubeMeshes.Get("ball socket"), Lit(FidgetCubeLooks.Chrome, 0.9f));
        socket.localPosition = new Vector3(at, Surface + 0.015f);
        socket.localRotation = Quaternion.Euler(90f, 0f, 0f);
        var go = new GameObject("Ball");
        go.transform.SetParent(face, false);
        // The centre lies just above the surface: with a radius of 0.1 the ball reaches from 0.42
        // to 0.62, a little under half of it sunk in the cube.
        go.transform.localPosition = new Vector3(at, Surface + 0.02f);
        go.AddComponent<SphereCollider>().radius = 0.1f;
        // White, so the tint leaves the stripe colours as painted.
        var m = Lit(Color.white, 0.8f);
        m.mainTexture = FidgetCubeArt.BallStripes();
        Piece("Shell", go.transform, FidgetCubeMeshes.Get("ball shell"), m);
        Body(go, 0.3f, 1.4f);
        var ball = go.AddComponent<RotatingObject>();
        ball.rotSpeed = 0.004f;
        ball.sfx = Source(go, FidgetCubeSounds.BallRoll(), false);
        return ball;
    }

    /// <summary>
    /// Pivot, pad and disc are siblings under the mount. The pad, which carries the tag and the
    /// collider, therefore does not tilt when the disc or the pivot does.
    /// </summary>
    public static BalancingDisk Disc(Transform face, Vector2 at)
    {
        Well(face, at, 0.2f);
        var mount = new GameObject("Disc Mount").transform;
        mount.SetParent(face, false);
        mount.localPosition = new Vector3(at, Surface);
        // the disc's own frame has y out of the face: it leans about x and z
        mount.localRotation = Quaternion.Euler(90f, 0f, 0f);
        var pivot = new GameObject("Disc Pivot").transform;
        pivot.SetParent(mount, false);
        var pad = new GameObject("Disc Pad") { tag = BalancingDisk.PlaneTag };
        pad.transform.SetParent(mount, false);
        pad.transform.localPosition = new Vector3(0f, 0.07f, 0f);
        pad.AddComponent<BoxCollider>().size = new Vector3(0.34f, 0.02f, 0.34f);
        var go = new GameObject("Balancing Disc");
        go.transform.SetParent(mount, false);
        var top = Piece("Top", go.transform, FidgetCubeMeshes.Get("disc top"), Lit(FidgetCubeLooks.Disc, 0.6f));
        top.localPosition = new Vector3(0f, 0.035f, 0f);
        // Undoes the mount's quarter turn for this mesh, which is modelled to face along z like
        // the other round pieces.
        top.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        var nub = Piece("Nub", go.transform, FidgetCubeMeshes.Get("disc nub"), Lit(Color.white, 0.7f));
        nub.localPosition = new Vector3(0f, 0.06f, 0f);
        var disc = go.AddComponent<BalancingDisk>();
        disc.tempObj = pivot;
        (disc.curveX, disc.curveY) = BalancingDisk.LeanCurves();
        disc.sfx = Source(go, FidgetCubeSounds.DiscRoll(), true);
        return disc;
    }

    static void Well(Transform face, Vector2 at, float radius)
    {
        // The radius becomes part of the mesh name, so a new size needs its own row in
        // FidgetCubeMeshes. Invariant formatting keeps 0.095 as "well 0.095"; a culture with a
        // decimal comma would give "0,095", and the lookup would throw.
        var w = Piece("Well", face, FidgetCubeMeshes.Get(FormattableString.Invariant($"well {radius}")), Lit(FidgetCubeLooks.Well, 0.2f));
        w.localPosition = new Vector3(at, Surface + 0.016f);
    }

    /// <summary>
    /// Gives the gear and the ball a body that can spin but not travel: without gravity and with
    /// its position frozen, it stays in its seat while angular drag slows it down.
    /// </summary>
    static Rigidbody Body(GameObject go, float mass, float angularDrag)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.useGravity = false;
        rb.angularDrag = angularDrag;
        // In radians a second, so the cap is a little under five turns a second.
        rb.maxAngularVelocity = 30f;
        rb.constraints = RigidbodyConstraints.FreezePosition;
        return rb;
    }

    public static Transform Piece(string name, Transform parent, Mesh mesh, Material material) => MeshPart.Piece(name, parent, mesh, material);

    public static Material Lit(Color c, float gloss) => Material.Lit(c, gloss);

    /// <summary>
    /// The clip is silent until the control's component plays it, since playOnAwake is off. Pitch
    /// lets the three buttons share one click and still sound apart, at 1.08, 1 and 0.93.
    /// </summary>
    static AudioSource Source(GameObject go, AudioClip clip, bool loop, float pitch = 1f)
    {
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        s.loop = loop;
        s.pitch = pitch;
        return s;
    }
}
