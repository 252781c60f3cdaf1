/*
 * Gives the ad streams one call that creates an event and fills it through the inherited
 * initialiser.
 */
using Platform.Ads;

namespace Vantor.Services.Ads;

/// <summary>An advert event as the mediation layer reports it.</summary>
public sealed class AdsEventMediation : AdsEvent
{
    public override void InitializedMediation(string name, string place, string reward, int amount, float d, AdInfo? info)
        => base.InitializedMediation(name, place, reward, amount, d, info);

    /// <summary>
    /// Opened steps pass just the name and placement, so their duration reads 0 and their info
    /// null.
    /// </summary>
    public static AdsEventMediation Make(string name, string place, string reward = "", int amount = 0, float d = 0f, AdInfo? info = null)
    {
        var e = new AdsEventMediation();
        e.InitializedMediation(name, place, reward, amount, d, info);
        return e;
    }
}
