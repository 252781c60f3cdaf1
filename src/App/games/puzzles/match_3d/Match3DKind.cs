namespace Match3D;

/// <summary>One kind of object in the heap: its name (copies of a kind share it) and its mesh, built in code.</summary>
public sealed record Match3DKind(string Name, Func<Mesh> Build);
