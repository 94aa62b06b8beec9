using System.Text.Json;
using System.Text.Json.Serialization;

namespace SkullStudy.Platform;

/// <summary>Fills plain records by member name from JSON: public fields and properties, missing members keep defaults.</summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 32,
    };

    /// <summary>Parses a record; false with a reason when the text is not a JSON object of that shape.</summary>
    public static bool TryFromJson<T>(string? json, out T? record, out string error) where T : class
    {
        record = null;
        error = "";
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "Empty reply";
            return false;
        }
        try
        {
            record = JsonSerializer.Deserialize<T>(json, Options);
            if (record == null) error = "The reply is not a JSON object";
            return record != null;
        }
        catch (JsonException ex)
        {
            error = "The reply is not valid JSON: " + ex.Message;
            return false;
        }
        catch (NotSupportedException ex)
        {
            error = ex.Message;
            return false;
        }
    }

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);
}
