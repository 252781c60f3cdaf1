namespace Vantor.Games.Breakable;

/// <summary>How a turned shell is shaped and where it cracks.</summary>
public sealed class LatheCut
{
    /// <summary>(radius, height) points from the bottom centre outwards and up to the rim.</summary>
    public Vector2[] profile = Array.Empty<Vector2>();
    public float thickness = 0.05f;
    /// <summary>Shards around the object, in each band.</summary>
    public int sectors = 5;
    /// <summary>Rings of shards along the profile.</summary>
    public int bands = 3;
    /// <summary>Surface steps inside one shard (along the profile, around it).</summary>
    public int rows = 3, cols = 4;
    /// <summary>How far a crack wanders, as a share of a shard's width.</summary>
    public float jitter = 0.3f;
    public int seed = 1;
    /// <summary>Turns the lathe's upright axis into the object's axis (a piggy bank lies on its side).</summary>
    public Quaternion orient = Quaternion.Identity;
    /// <summary>Where this part sits in the object, after turning (legs and ears of a piggy bank).</summary>
    public Vector3 offset;
    /// <summary>Colour of the outside at (share of the profile, angle in radians).</summary>
    public Func<float, float, Color>? paint;
    /// <summary>Colour of the inside where it is patterned too (the top of a plate is its inside).</summary>
    public Func<float, float, Color>? paintInside;
    /// <summary>Colour of the inside and of the broken edges (the bare body under the glaze).</summary>
    public Color inside = Color.white, edge = Color.white;
}
