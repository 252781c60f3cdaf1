/*
 * Sets or reads one axis of a transform's position and destroys children, all of them or one by
 * index. The setters on a Transform move it, while those on a Vector3 return a new vector, so
 * their result must be used. Destruction comes in an immediate form and one left to the end of the
 * frame.
 */
namespace Vantor;

public static class TransformExtensions
{
    public static void SetPositionX(this Transform t, float x) { var p = t.position; p.X = x; t.position = p; }
    public static void SetPositionY(this Transform t, float y) { var p = t.position; p.Y = y; t.position = p; }
    public static void SetPositionZ(this Transform t, float z) { var p = t.position; p.Z = z; t.position = p; }

    public static Vector3 SetPositionX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 SetPositionY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 SetPositionZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    public static float GetPositionX(this Transform t) => t.position.X;
    public static float GetPositionY(this Transform t) => t.position.Y;
    public static float GetPositionZ(this Transform t) => t.position.Z;

    /// <summary>Destroys every child now.</summary>
    public static void ClearChilds_Editor(this Transform t)
    {
        while (t.childCount > 0)
        {
            int before = t.childCount;
            EngineObject.DestroyImmediate(t.GetChild(0).gameObject);
            // Stops when a destroy did not lower the count; child 0 would otherwise be tried
            // forever.
            if (t.childCount >= before) break;
        }
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public static void ClearChils_Runtime(this Transform t)
    {
        // Counting upward works because children stay attached until the frame ends; if they left
        // at once, the next child would slide under i and be skipped.
        for (int i = 0; i < t.childCount; i++) EngineObject.Destroy(t.GetChild(i).gameObject);
    }

    public static void ClearChildsAtIndex_Editor(this Transform t, int index) => EngineObject.DestroyImmediate(t.GetChild(index).gameObject);

    public static void ClearChildsAtIndex_Runtime(this Transform t, int index) => EngineObject.Destroy(t.GetChild(index).gameObject);
}
