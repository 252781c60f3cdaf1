using System.Text.Json.Serialization;

namespace Vantor.Games.ColorPages;

public sealed class AreaFile
{
    [JsonPropertyName("name")] public string? Name { get; set; }
    [JsonPropertyName("polygon")] public List<float[]>? Polygon { get; set; }
    /// <summary>Points inside the area: where the brush may start, and where the paint is checked.</summary>
    [JsonPropertyName("pens")] public List<float[]>? Pens { get; set; }
}
