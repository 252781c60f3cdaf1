using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantor.Games.MarbleRun;

/// <summary>
/// The JSON form of the marble run's save: compact, members named after the fields, enumerations as integers,
/// floating-point numbers in their shortest exact form and always with a decimal point (0 is 0.0).
/// </summary>
public static partial class MarbleSaveJson
{
    // the reader is made when the app is compiled: shaping it by reflection cost the game's opening some 30 ms
    [JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false, Converters = new[] { typeof(DoubleForm), typeof(FloatForm) })]
    [JsonSerializable(typeof(MarbleSaveData))]
    sealed partial class Forms : JsonSerializerContext;

    /// <summary>
    /// The document's text, written by hand as the serializer writes it (members in declaration order, no spaces): the
    /// serializer's first use in a run made a new player's opening wait, in its first frame, for its code to be
    /// compiled, since the game writes a fresh save as it starts.
    /// </summary>
    public static string Write(MarbleSaveData data) => MarbleSaveText.Write(data);

    /// <summary>The serializer's own text of the document (what <see cref="Write"/> must match).</summary>
    internal static string SerializerText(MarbleSaveData data) => JsonSerializer.Serialize(data, Forms.Default.MarbleSaveData);

    /// <summary>
    /// Reads back a new player's document, once: the reader's first use costs its code being made ready, which a
    /// worker can take on while the scene is being built instead of a returning player's first frame.
    /// </summary>
    public static Task WarmUp() => s_warm ??= Task.Run(() => { Read(Write(MarbleSaveData.Fresh(1))); });

    static Task? s_warm;

    /// <summary>The document in the text; throws <see cref="JsonException"/> when it is not one.</summary>
    public static MarbleSaveData Read(string json)
    {
        var data = JsonSerializer.Deserialize(json, Forms.Default.MarbleSaveData) ?? throw new JsonException("the save is empty");
        data.marbleLevelSaveDatas ??= new List<MarbleLevelSaveData>();
        data.marbleLevelSaveDatas.RemoveAll(r => r is null);
        foreach (var level in data.marbleLevelSaveDatas)
        {
            level.marbleBallSaves ??= new List<MarbleBallSaveData>();
            level.marbleBallSaves.RemoveAll(b => b is null);
            level.ballInQueueSaves ??= new List<MarbleBallType>();
        }
        return data;
    }

    internal static string Number(double v)
    {
        if (double.IsNaN(v) || double.IsInfinity(v)) return "0.0";
        return WithPoint(v.ToString("R", CultureInfo.InvariantCulture));
    }

    internal static string Number(float v)
    {
        if (float.IsNaN(v) || float.IsInfinity(v)) return "0.0";
        return WithPoint(v.ToString("R", CultureInfo.InvariantCulture));
    }

    static string WithPoint(string s)
    {
        if (s.Contains('.')) return s;
        int e = s.IndexOfAny(new[] { 'E', 'e' });
        return e < 0 ? s + ".0" : s[..e] + ".0" + s[e..];
    }

    sealed class DoubleForm : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type t, JsonSerializerOptions o) => reader.GetDouble();
        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions o) => writer.WriteRawValue(Number(value), true);
    }

    sealed class FloatForm : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type t, JsonSerializerOptions o) => reader.GetSingle();
        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions o) => writer.WriteRawValue(Number(value), true);
    }
}
