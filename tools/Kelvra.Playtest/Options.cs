namespace Kelvra.Playtest;

/// <summary>A mistake in the arguments or in a script, as opposed to a fault in the game.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>The <c>--name value</c> pairs of a command line.</summary>
internal sealed class Options
{
    private readonly Dictionary<string, string> values = [];

    public Options(string[] args, params string[] known)
    {
        for (int i = 0; i < args.Length; i += 2)
        {
            if (!known.Contains(args[i])) throw new UsageException($"Unknown option {args[i]}.");
            if (i + 1 == args.Length) throw new UsageException($"{args[i]} needs a value.");
            values[args[i]] = args[i + 1];
        }
    }

    public static int ParseWhole(string text) =>
        int.TryParse(text, out int number) ? number : throw new UsageException($"\"{text}\" is not a whole number.");

    public static float ParseReal(string text) => float.TryParse(text, out float number) && float.IsFinite(number)
        ? number
        : throw new UsageException($"\"{text}\" is not a number.");

    public string? Text(string name) => values.GetValueOrDefault(name);

    public int? Number(string name) => Text(name) is { } text ? ParseWhole(text) : null;
}
