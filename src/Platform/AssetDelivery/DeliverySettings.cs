using System.Text.Json;

namespace Platform.AssetDelivery;

/// <summary>
/// Settings of the delivery stand-in, from "asset_delivery.json" in the data folder: download speed (fraction of
/// a download per second), addresses that fail or are missing, and whether initialisation fails.
/// </summary>
public sealed class DeliverySettings
{
    public const string FileName = "asset_delivery.json";
    /// <summary>A few switches and address lists; a larger file is not read.</summary>
    public const long MaxFileBytes = BoundedFile.MiB;

    public double speed { get; set; } = 0.6;
    public double initSeconds { get; set; } = 0.2;
    public bool initFails { get; set; }
    public List<string> failing { get; set; } = new();
    public List<string> missing { get; set; } = new();

    public static DeliverySettings Load()
    {
        var path = Path.Combine(Application.persistentDataPath, FileName);
        if (!File.Exists(path)) return new DeliverySettings();
        try
        {
            var text = BoundedFile.ReadText(path, MaxFileBytes, FileName);
            if (text is null) return new DeliverySettings();
            var s = JsonSerializer.Deserialize<DeliverySettings>(text) ?? new DeliverySettings();
            s.failing ??= new(); s.missing ??= new();
            if (!(s.speed > 0) || double.IsNaN(s.speed))
            {
                Debug.LogError($"{FileName}: speed must be above 0; using 0.6");
                s.speed = 0.6;
            }
            if (!(s.initSeconds >= 0)) s.initSeconds = 0.2;
            return s;
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            Debug.LogError($"{FileName} could not be read ({e.Message}); using defaults");
            return new DeliverySettings();
        }
    }
}
