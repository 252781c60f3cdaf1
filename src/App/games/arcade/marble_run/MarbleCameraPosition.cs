namespace Vantor.Games.MarbleRun;

/// <summary>A camera pose of one map: where the camera stands and how wide the view is (half-width in world units).</summary>
public sealed class MarbleCameraPosition : Component
{
    public float fieldOfView = 30f;
}
