using Engine.UI;

namespace Vantor.FidgetCube;

/// <summary>One skin button of the cube; its advert badge shows until the skin is unlocked.</summary>
public sealed class BtnFidgetSkin : Component
{
    public Image? _imgAds;
    /// <summary>The ring around the skin the cube wears now.</summary>
    public GameObject? _highlight;

    public bool IsAdBadgeShown => _imgAds is not null && _imgAds && _imgAds.gameObject.activeSelf;

    public void Unlock()
    {
        if (_imgAds is not null && _imgAds) _imgAds.gameObject.SetActive(false);
    }

    public void SetChosen(bool chosen)
    {
        if (_highlight is not null && _highlight) _highlight.SetActive(chosen);
    }
}
