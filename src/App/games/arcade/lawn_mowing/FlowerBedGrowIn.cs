namespace Vantor.CutGrass2;

/// <summary>Grows a garden's flower border in from the ground each time its garden comes into play.</summary>
public sealed class FlowerBedGrowIn : Component
{
    public GrassArea? area;

    protected override void OnEnable()
    {
        if (area == null) return;
        if (area.listGrass.Count == 0) area.SpawnGrass();
        else area.RegrowGrass();
    }
}
