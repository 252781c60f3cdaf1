namespace Engine;

/// <summary>Ready-made objects: <c>GameObject.CreatePrimitive(PrimitiveType.Sphere)</c> gives a drawn sphere.</summary>
public static class PrimitiveObjects
{
    extension(GameObject)
    {
        /// <summary>A new object with a shared primitive mesh and a white lit material (no collider; add one as needed).</summary>
        public static GameObject CreatePrimitive(PrimitiveType type)
        {
            var go = new GameObject(type.ToString());
            go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(type);
            go.AddComponent<MeshRenderer>().sharedMaterial = Material.defaultMaterial;
            return go;
        }
    }
}
