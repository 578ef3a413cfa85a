using System.Formats.Nrbf;
using System.Reflection;

namespace Kelvra.Game;

/// <summary>Reads a <see cref="PlayerData"/> from an MS-NRBF stream, trusting nothing in it.</summary>
public static class SaveReader
{
    private const int LargestFile = 64 * 1024;

    /// <returns>Nothing for a sound stream that holds some other object.</returns>
    /// <exception cref="InvalidDataException">The stream is damaged.</exception>
    public static PlayerData? Read(Stream stream)
    {
        if (stream.Length > LargestFile) throw new InvalidDataException("it is far too large");

        // Into memory first, so that a failing disk is not taken for a damaged file.
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        try
        {
            SerializationRecord root = NrbfDecoder.Decode(new MemoryStream(bytes));
            return root is ClassRecord { TypeName.Name: nameof(PlayerData) } record ? ReadMembers(record) : null;
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            // The decoder throws many kinds of exception, and all mean the same here.
            throw new InvalidDataException("it cannot be decoded", failure);
        }
    }

    private static PlayerData ReadMembers(ClassRecord record)
    {
        var data = new PlayerData();
        foreach (FieldInfo member in PlayerData.Members)
        {
            if (!record.HasMember(member.Name)) throw new InvalidDataException($"{member.Name} is missing");
            member.SetValue(data, Checked(member, record.GetRawValue(member.Name)));
        }
        return data.Impossible() is { } impossible
            ? throw new InvalidDataException($"{impossible} holds what no setting can")
            : data;
    }

    private static object? Checked(FieldInfo member, object? value) => value switch
    {
        null or string when member.FieldType == typeof(string) => value,
        bool or int when member.FieldType == value.GetType() => value,
        float number when member.FieldType == typeof(float) && float.IsFinite(number) => value,
        _ when member.FieldType == typeof(Vector2) && Floats(value, 2) is { } xy => new Vector2(xy),
        _ when member.FieldType == typeof(Vector3) && Floats(value, 3) is { } rgb => new Vector3(rgb),
        _ => throw new InvalidDataException($"{member.Name} has an impossible value"),
    };

    // The length is checked before the array is asked for: a few bytes can claim gigabytes.
    private static float[]? Floats(object? value, int count) =>
        value is SZArrayRecord<float> array && array.Length == count && array.GetArray().All(float.IsFinite)
            ? array.GetArray()
            : null;
}
