using Platform.Ads;

namespace Vantor;

/// <summary>
/// The phone's back key as the games hear it. While a full-screen advert shows, the key belongs to the advert: a game
/// closed under a rewarded video would leave the reward, paid for by watching it, with no game to give it to.
/// </summary>
public static class BackKey
{
    public static bool pressed => Input.GetKeyDown(KeyCode.Escape) && AdNetwork.Current is null;
}
