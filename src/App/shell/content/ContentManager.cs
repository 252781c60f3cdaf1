/// <summary>Keeps which downloadable and built-in items the player owns, and pools their instances.</summary>
public sealed class ContentManager : MonoSingletonExt<ContentManager>
{
}
