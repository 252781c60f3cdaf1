namespace Vantor;

/// <summary>Builds the hub scene.</summary>
public static class HubSceneBuilder
{
    public static void Build()
    {
        var camGo = new GameObject("Main Camera", typeof(Camera)) { tag = "MainCamera" };
        var cam = camGo.GetComponent<Camera>()!;
        cam.orthographic = true;
        cam.backgroundColor = Color.Hex("#FFE4EE");
        camGo.transform.position = new Vector3(0, 0, -10);
    }
}
