using System.Text.Json.Serialization;

namespace Vantor.Games.ColorPages;

/// <summary>
/// A colouring page as it is written in its JSON file. Points are [x, y] pairs in page units: x runs from −5 at
/// the left edge to 5 at the right, y from 0 at the bottom to 11 at the top. Everything is checked by
/// <see cref="PageLoader"/> before a page is played.
/// </summary>
public sealed class PageFile
{
    [JsonPropertyName("name")] public string? Name { get; set; }
    /// <summary>Tracing speed, page units per second.</summary>
    [JsonPropertyName("speed")] public float? Speed { get; set; }
    /// <summary>The colours offered for the areas; the screen offers the first three.</summary>
    [JsonPropertyName("colors")] public List<string>? Colors { get; set; }
    /// <summary>The praise words, at least four when given.</summary>
    [JsonPropertyName("praise")] public List<string>? Praise { get; set; }
    [JsonPropertyName("strokes")] public List<StrokeFile>? Strokes { get; set; }
    /// <summary>The dotted guide of each stroke, in stroke order: how many points to leave out at each end.</summary>
    [JsonPropertyName("dots")] public List<DotFile>? Dots { get; set; }
    [JsonPropertyName("areas")] public List<AreaFile>? Areas { get; set; }
    /// <summary>The colouring steps, in order: the names of the areas one colour fills together.</summary>
    [JsonPropertyName("steps")] public List<List<string>>? Steps { get; set; }
    /// <summary>The fill of each step in the page's icon.</summary>
    [JsonPropertyName("icon")] public List<string>? Icon { get; set; }
}

