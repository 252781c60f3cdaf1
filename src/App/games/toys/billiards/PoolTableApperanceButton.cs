namespace Vantor;

/// <summary>The button of one table look: its chosen frame and its advert badge.</summary>
public sealed class PoolTableApperanceButton : Component
{
    public int index;
    public GameObject? iconAd;
    public GameObject? normalBG;
    public GameObject? activeBG;
    public PoolTable? table;

    public void SetMaterial(bool chosen)
    {
        if (chosen)
        {
            if (normalBG) normalBG!.SetActive(false);
            if (activeBG) activeBG!.SetActive(true);
            if (iconAd) iconAd!.SetActive(false);
            if (table) table!.ChangeMaterials(index);
            return;
        }
        if (normalBG) normalBG!.SetActive(true);
        if (activeBG) activeBG!.SetActive(false);
    }

    /// <summary>Shows the advert badge only while the look is locked.</summary>
    public void DisableAdIcon(bool unlocked)
    {
        if (iconAd) iconAd!.SetActive(!unlocked);
    }
}
