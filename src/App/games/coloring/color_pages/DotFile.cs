/*
 * Holds how many guide points one stroke leaves out at each end.
 */
using System.Text.Json.Serialization;

namespace Vantor.Games.ColorPages;

public sealed class DotFile
{
    [JsonPropertyName("trimStart")] public int TrimStart { get; set; }
    [JsonPropertyName("trimEnd")] public int TrimEnd { get; set; }
}
