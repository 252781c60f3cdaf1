using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// The saved documents' JSON forms, made when the app is compiled with the options of the engine's JSON text (compact,
/// fields, tolerant reading): the first save read or written in a run then sets up nothing by reflection, which took a
/// first visit 40 ms and more.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false, PropertyNameCaseInsensitive = true,
    AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(PixelNumberGame))]
[JsonSerializable(typeof(List<string>))]
sealed partial class PixelNumberJson : JsonSerializerContext;
