/*
 * Starts a headless app with a TouchManager for each touch test and shuts it down in Dispose.
 * Derived constructors run after this one, so they can use app and touchManager at once. Press,
 * Move and Release each inject one touch event and then step one frame, so a test can assert the
 * effect on its next line and needs extra steps only for longer holds.
 */
using App.Tests.Support;
using Engine.UI;
using Vantor;

namespace App.Tests.shell.input;

/// <summary>A headless app with the touch services, and the few scene pieces the touch tests place.</summary>
public abstract class TouchRig : IDisposable
{
    /// <summary>
    /// The middle of a 1080 by 1920 screen.
    /// </summary>
    protected static readonly Vector2 Centre = new(540f, 960f);
    /// <summary>
    /// Field initialisers run before the constructor body, so the app exists when the first
    /// GameObject is made.
    /// </summary>
    protected readonly HeadlessApp app = new();
    protected readonly TouchManager touchManager;

    protected TouchRig()
    {
        touchManager = new GameObject("Touch").AddComponent<TouchManager>();
        app.Step();
    }

    public virtual void Dispose()
    {
        app.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A 200×200 image in the middle of a game canvas.</summary>
    protected static Image CentreImage(params Type[] components)
    {
        var canvas = GameChrome.CreateCanvas();
        // Image goes ahead of the test's own components in the list.
        var node = UIKit.Node("Target", canvas.transform, components.Prepend(typeof(Image)).ToArray());
        node.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        return node.GetComponent<Image>()!;
    }

    /// <summary>The main camera at z = -10 looking along +z.</summary>
    protected static Camera MainCamera(bool orthographic = false)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = orthographic;
        return cam;
    }

    protected static GameObject Cube(string name, Vector3 at)
    {
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.name = name;
        cube.AddComponent<BoxCollider>();
        cube.transform.position = at;
        return cube;
    }

    protected void Press(Vector2 at) { InputInjection.TouchDown(at); app.Step(); }
    protected void Move(Vector2 to) { InputInjection.TouchMove(to); app.Step(); }
    protected void Release(Vector2 at) { InputInjection.TouchUp(at); app.Step(); }
}
