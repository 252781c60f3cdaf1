using Vantor.Games.Grid;

namespace Vantor.Games.CutGrass;

/// <summary>One uncut tuft on a floor cell; the mower cuts it by driving over its cell.</summary>
public sealed partial class GrassPatch : Component
{
    public GrassCutterLevelManager? levelManager;
    public Coordinate cell;
    public Color clippingColor = Color.Hex("#C8F5A0");
    [NonSerialized] bool _cut;

    public bool isCut => _cut;

    public void Cut()
    {
        if (_cut) return;
        _cut = true;
        levelManager?.PlayGrassCutSFX();
        levelManager?.CutGrass(this);
        Vibration.Vibrate(100);
        Destroy(gameObject);
    }
}
