using System.Text.Json.Serialization;

namespace Vantor.Games.ColorPages;

public sealed class StrokeFile
{
    /// <summary>"right" or "left": the way the pen leans while it draws this stroke.</summary>
    [JsonPropertyName("side")] public string? Side { get; set; }
    [JsonPropertyName("points")] public List<float[]>? Points { get; set; }
}
