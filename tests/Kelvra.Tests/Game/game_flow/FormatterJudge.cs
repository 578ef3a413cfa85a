/*
 * Gives the tests a second implementation of the save format to hold the game's own against.
 * Record serializes whatever members its dictionary holds, in their order, and Binder puts the
 * wanted class name in the stream in place of Record's own. Reading goes the other way, from that
 * name back to a Record.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

#pragma warning disable SYSLIB0011 // It only ever reads what these tests wrote.

namespace Kelvra.Tests;

/// <summary>BinaryFormatter, which knows the save file's format from elsewhere, working on plain lists of members.</summary>
internal static class FormatterJudge
{
    public static byte[] Write(IEnumerable<KeyValuePair<string, object?>> members, string className = "PlayerData")
    {
        var stream = new MemoryStream();
        new BinaryFormatter { Binder = new Binder(className) }.Serialize(stream, new Record { Members = new(members) });
        return stream.ToArray();
    }

    public static OrderedDictionary<string, object?> Read(byte[] file) =>
        ((Record)new BinaryFormatter { Binder = new Binder("PlayerData") }.Deserialize(new MemoryStream(file))).Members;

    /// <summary>
    /// BinaryFormatter demands this attribute even of a type that implements ISerializable.
    /// </summary>
    [Serializable]
    private sealed class Record() : ISerializable
    {
        /// <summary>
        /// Called by the formatter through reflection when it deserializes.
        /// </summary>
        private Record(SerializationInfo info, StreamingContext context) : this()
        {
            foreach (SerializationEntry entry in info) Members.Add(entry.Name, entry.Value);
        }

        public OrderedDictionary<string, object?> Members { get; init; } = [];

        public void GetObjectData(SerializationInfo info, StreamingContext context)
        {
            // A null has no type to ask for, so it is declared as a string, even where the member
            // normally holds an array.
            foreach ((string name, object? value) in Members) info.AddValue(name, value, value?.GetType() ?? typeof(string));
        }
    }

    private sealed class Binder(string className) : SerializationBinder
    {
        public override Type? BindToType(string assemblyName, string typeName) => typeName == className ? typeof(Record) : null;

        public override void BindToName(Type type, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = type == typeof(Record) ? ("AnotherLibrary", className) : (null, null);
    }
}
