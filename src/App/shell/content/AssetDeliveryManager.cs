/// <summary>Loads downloadable items by their asset address.</summary>
public sealed class AssetDeliveryManager : MonoSingletonExt<AssetDeliveryManager>
{
}
