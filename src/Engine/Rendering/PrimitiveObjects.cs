namespace Engine;

/// <summary>Ready-made objects: <c>GameObject.CreatePrimitive(PrimitiveType.Sphere)</c> gives a drawn sphere.</summary>
public static class PrimitiveObjects
{
    // the kinds' names as written: asking the enum for its name costs reflection the first time
    static readonly string[] s_names = { "Sphere", "Capsule", "Cylinder", "Cube", "Plane", "Quad", "Torus", "RoundedCube" };

    static string Name(PrimitiveType type) => (uint)type < (uint)s_names.Length ? s_names[(int)type] : type.ToString();

    extension(GameObject)
    {
        /// <summary>A new object with a shared primitive mesh and a white lit material (no collider; add one as needed).</summary>
        public static GameObject CreatePrimitive(PrimitiveType type)
        {
            var go = new GameObject(Name(type));
            go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(type);
            go.AddComponent<MeshRenderer>().sharedMaterial = Material.defaultMaterial;
            return go;
        }
    }
}
