using Engine.UI;

namespace Vantor;

/// <summary>Hands the pad's press and release to its scanner. The release reaches the pad even when an advert covered it meanwhile.</summary>
public sealed class ScannerPress : Component, IPointerDownHandler, IPointerUpHandler
{
    public FingerScanner? scanner;

    public void OnPointerDown(PointerEventData eventData) => scanner?.Scan();

    public void OnPointerUp(PointerEventData eventData) => scanner?.StopScan();
}
