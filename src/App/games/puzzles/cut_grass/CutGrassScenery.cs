namespace Vantor.Games.CutGrass;

/// <summary>Garden things around the lawn: pinwheels on sticks that turn in the breeze.</summary>
public static class CutGrassScenery
{
    public static void Build()
    {
        var holder = new GameObject("Scenery").transform;
        Pinwheel(holder, new Vector3(-3.4f, 0f, 4.3f), 50f, new[] { Color.Hex("#FF8FB1"), Color.Hex("#FFD84D"), Color.Hex("#5CC8FF"), Color.Hex("#7CEB6F") });
        Pinwheel(holder, new Vector3(3.4f, 0f, 4.8f), 50f, new[] { Color.Hex("#B59CFF"), Color.Hex("#FFB38A"), Color.Hex("#5FE0B5"), Color.Hex("#FF6FA5") });
    }

    /// <summary>A stick with a four-bladed head facing the camera; the head spins about its own up axis.</summary>
    public static SpinningObject Pinwheel(Transform parent, Vector3 at, float speed, Color[] blades)
    {
        var root = new GameObject("Pinwheel");
        root.transform.SetParent(parent, false);
        root.transform.localPosition = at;
        root.transform.localScale = Vector3.one * 1.3f;
        var cyl = PrimitiveMeshes.Get(PrimitiveType.Cylinder);
        var sphere = PrimitiveMeshes.Get(PrimitiveType.Sphere);
        CutGrassArt.Part("Stick", cyl, Color.Hex("#C79A7A"), root.transform, new Vector3(0, 0.7f, 0), new Vector3(0.08f, 0.7f, 0.08f));
        CutGrassArt.Part("Tuft", sphere, CutGrassArt.Grass, root.transform, new Vector3(0, 0.05f, 0), new Vector3(0.5f, 0.2f, 0.5f), 0.2f);

        // the head's up points back at the camera above the lawn, so the blades turn in the picture's plane
        var head = new GameObject("Head");
        head.transform.SetParent(root.transform, false);
        head.transform.localPosition = new Vector3(0, 1.45f, -0.05f);
        head.transform.localRotation = Quaternion.Euler(-60f, 0f, 0f);
        for (int i = 0; i < 4; i++)
        {
            var arm = new GameObject("Blade Arm");
            arm.transform.SetParent(head.transform, false);
            arm.transform.localRotation = Quaternion.Euler(0, i * 90f, 0);
            var blade = CutGrassArt.Part("Blade", sphere, blades[i % blades.Length], arm.transform, new Vector3(0.1f, 0, 0.3f), new Vector3(0.22f, 0.05f, 0.5f), 0.5f);
            blade.transform.localRotation = Quaternion.Euler(0, 0, 20);
        }
        CutGrassArt.Part("Pin", sphere, Color.Hex("#FFF7EC"), head.transform, new Vector3(0, 0.04f, 0), new Vector3(0.16f, 0.12f, 0.16f), 0.7f);
        var spin = head.AddComponent<SpinningObject>();
        spin.spinSpeed = speed;
        return spin;
    }
}
