namespace Game21;

/// <summary>One primitive of a toy item: its shape, colour and place in the item's own frame.</summary>
public readonly record struct ItemPart(PartShape Shape, Color Colour, Vector3 At, Vector3 Size, Vector3 Euler, float Gloss = 0.35f)
{
    public Quaternion Rotation => Quaternion.Euler(Euler.X, Euler.Y, Euler.Z);
}
