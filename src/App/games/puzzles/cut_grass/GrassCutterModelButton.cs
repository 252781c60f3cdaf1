namespace Vantor.Games.CutGrass;

/// <summary>One model button under the lawn: plain when not chosen, lit when chosen, with an advert badge while locked.</summary>
public sealed class GrassCutterModelButton : Component
{
    public int index;
    public GameObject? iconAd;
    public GameObject? normalBG, activeBG;
    public GrassCutter? player;
    /// <summary>Kept for scene bindings; the buttons themselves do not raise it.</summary>
    public Action<int>? OnChangeMaterialEvent;

    /// <summary>Shows this button as chosen (and puts its model on the mower) or as not chosen.</summary>
    public void ChangeModel(bool chosen)
    {
        if (activeBG != null) activeBG.SetActive(chosen);
        if (normalBG != null) normalBG.SetActive(!chosen);
        if (!chosen) return;
        DisableAdIcon(true);
        if (player != null) player.ChangeModel(index);
    }

    /// <summary>True hides the advert badge, false shows it.</summary>
    public void DisableAdIcon(bool disable)
    {
        if (iconAd != null) iconAd.SetActive(!disable);
    }
}
