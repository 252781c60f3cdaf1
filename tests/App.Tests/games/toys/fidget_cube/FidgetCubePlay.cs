using App.Tests.Support;
using Vantor;
using Vantor.FidgetCube;

namespace App.Tests.Games.FidgetCube;

/// <summary>
/// The fidget cube opened headless the way the hub opens it (beside the running advert services), with quick
/// adverts, driven by a finger on the screen.
/// </summary>
public sealed class FidgetCubePlay : AdditiveSceneRig
{
    public FidgetCubePlay() : base(FidgetCubeScene.SceneName) { }

    public FidgetCubePlay Open()
    {
        OpenScene();
        return this;
    }

    public static CanvasFidgetCube Picker => EngineObject.FindObjectOfType<CanvasFidgetCube>()!;
    public static MeshRenderer Cube => GameObject.Find("Fidget Cube")!.GetComponent<MeshRenderer>()!;

    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public static Vector2 ScreenOf(string objectName) => ScreenOf(GameObject.Find(objectName)!.transform.position);

    public void Tap(Vector2 at) { Down(at); Up(at); }

    /// <summary>A finger put down at a, drawn to b one small step a frame, and (unless told) lifted.</summary>
    public void Drag(Vector2 a, Vector2 b, int frames = 20, bool lift = true)
    {
        Down(a);
        for (int i = 1; i <= frames; i++) Move(Vector2.Lerp(a, b, i / (float)frames));
        if (lift) Up(b);
    }
}
