namespace Engine.UI;

/// <summary>
/// A look a UI graphic can ask for in place of the plain textured, vertex-coloured draw (set it as the graphic's
/// <see cref="Graphic.material"/>). The window's UI drawer knows each kind; without a window it changes nothing.
/// </summary>
public abstract class UIMaterial : EngineAsset
{
}
