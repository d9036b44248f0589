using System.Text.Json;
using System.Text.Json.Serialization;

namespace Coilvane.Engine;

/// <summary>
/// JSON that maps one to one onto plain records: each key is the exact name of a public field or settable property.
/// A key that the text lacks keeps the value of a new record, and one that the record lacks is ignored.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        WriteIndented = true,
        NewLine = "\n",
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Null for a text that is blank or just "null".</summary>
    /// <exception cref="JsonException">The text is malformed, or a value has the wrong type.</exception>
    public static T? Read<T>(string text) where T : class =>
        string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<T>(text, options);

    /// <summary>Indented, one key to a line, in the order of declaration.</summary>
    public static string Write<T>(T record) => JsonSerializer.Serialize(record, options);
}
