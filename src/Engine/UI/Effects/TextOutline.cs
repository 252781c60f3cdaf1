namespace Engine.UI;

/// <summary>Draws its graphic four times around itself in a colour: an outline for text over busy backgrounds.</summary>
public sealed class TextOutline : Shadow
{
    public override void ModifyMesh(VertexHelper vh)
    {
        var d = effectDistance;
        AddCopies(vh, stackalloc Vector2[] { new(d.X, d.Y), new(-d.X, d.Y), new(d.X, -d.Y), new(-d.X, -d.Y) });
    }
}
