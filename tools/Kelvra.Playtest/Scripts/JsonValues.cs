/*
 * Turns the game's values into JSON for printing, and JSON from a script back into typed values.
 * From builds a node by the value's runtime type, calling itself for vectors and sequences, and
 * Line writes an object out as a single line. Parse goes the other way for a known target type and
 * reports bad input as a usage mistake.
 */
using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kelvra.Engine.Ui;

namespace Kelvra.Playtest;

/// <summary>The game's values as JSON: vectors are arrays, enumerations their numbers, nodes their names.</summary>
internal static class JsonValues
{
    private static readonly JsonSerializerOptions Plain = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public static string Line(object value) => JsonSerializer.Serialize(value, Plain);

    /// <summary>
    /// The order of the arms matters: a string is also a sequence, so it must be caught before
    /// IEnumerable. Infinity and NaN have no JSON number and become text. A Vector2 of (1, 2) is
    /// turned into a float array, then into [1,2].
    /// </summary>
    public static JsonNode? From(object? value) => value switch
    {
        null => null,
        string text => text,
        float number => float.IsFinite(number) ? number : number.ToString(),
        Enum code => Convert.ToInt64(code),
        Vector2 v => From(new[] { v.X, v.Y }),
        Vector3 v => From(new[] { v.X, v.Y, v.Z }),
        Quaternion q => From(new[] { q.X, q.Y, q.Z, q.W }),
        Color c => From(new[] { c.R, c.G, c.B, c.A }),
        Text label => label.Value,
        Component component => component.Node.Name,
        IEnumerable items => new JsonArray([.. items.Cast<object?>().Select(From)]),
        _ when value.GetType().IsPrimitive => JsonSerializer.SerializeToNode(value),
        _ => value.ToString(),
    };

    public static object? Parse(string json, Type type)
    {
        try
        {
            if (type != typeof(Vector2) && type != typeof(Vector3)) return JsonSerializer.Deserialize(json, type);

            // An array of the wrong length, such as [1,2] for a Vector3, reaches the last arm,
            // whose exception is caught below like a syntax error.
            return JsonSerializer.Deserialize<float[]>(json) switch
            {
                [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
                [var x, var y, var z] when type == typeof(Vector3) => (object)new Vector3(x, y, z),
                _ => throw new JsonException(),
            };
        }
        catch (Exception mistake) when (mistake is JsonException or NotSupportedException)
        {
            throw new UsageException($"{json} is not a {type.Name}.");
        }
    }
}
