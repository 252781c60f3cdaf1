using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Games.ColorPages;

/// <summary>
/// The page file's reader, generated with the app: the first page read in a run does not have to discover the
/// file's types by reflection first (tens of milliseconds the first time the page book is opened).
/// </summary>
[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip, PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(PageFile))]
sealed partial class PageJson : JsonSerializerContext;
