using Platform.Store;

namespace IAP;

/// <summary>A signal with a product and a failure text; a listener that throws is logged and the others still run.</summary>
public sealed class PurchaseFailedSignal
{
    readonly List<Action<Product?, string>> _listeners = new();

    public void AddListener(Action<Product?, string> a) => _listeners.Add(a);
    public void RemoveListener(Action<Product?, string> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    public void Invoke(Product? product, string reason)
    {
        foreach (var a in _listeners.ToArray())
        {
            if (a.Target is EngineObject eo && !eo) { _listeners.Remove(a); continue; }
            try { a(product, reason); } catch (Exception e) { Debug.LogException(e); }
        }
    }
}
