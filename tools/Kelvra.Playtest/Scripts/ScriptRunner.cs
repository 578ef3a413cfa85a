/*
 * Interprets a script line by line against one GameSession. Each line is cut into words and
 * matched by its first word and word count, then passed to the session, its controller,
 * MemberPaths or the Photographer. State carries over from line to line, such as the chosen view
 * or a finger held down, so the order of commands matters. Game time moves on in commands such as
 * wait, trace and line, and print reports the state as it stands. Bad words raise a
 * UsageException, to which the outer Run adds the line number.
 */
using System.Text.Json.Nodes;
using Kelvra.Content.Levels;
using Kelvra.Engine.Input;
using static Kelvra.Playtest.Options;

namespace Kelvra.Playtest;

/// <summary>Plays a script, one command a line, and prints what it asks for as lines of JSON.</summary>
public sealed class ScriptRunner(GameSession session, TextWriter results) : IDisposable
{
    public static readonly IReadOnlyDictionary<string, PadButton> PadButtons = new OrderedDictionary<string, PadButton>
    {
        ["south"] = PadButton.South,
        ["east"] = PadButton.East,
        ["west"] = PadButton.West,
        ["north"] = PadButton.North,
        ["start"] = PadButton.Start,
        ["select"] = PadButton.Select,
        ["lb"] = PadButton.LeftShoulder,
        ["rb"] = PadButton.RightShoulder,
        ["l3"] = PadButton.LeftStick,
        ["r3"] = PadButton.RightStick,
        ["up"] = PadButton.Up,
        ["down"] = PadButton.Down,
        ["left"] = PadButton.Left,
        ["right"] = PadButton.Right,
    };

    private readonly MemberPaths paths = new(session.World);
    private readonly Photographer photographer = new(session);
    private readonly SoundLog soundLog = new(session);

    public void Run(IEnumerable<string> lines)
    {
        // The index starts at 0 and the reported number at 1. Only usage mistakes are given a line
        // number; a failure in the game passes through unchanged.
        foreach ((int index, string line) in lines.Index())
        {
            try
            {
                Run(line);
            }
            catch (UsageException mistake)
            {
                throw new UsageException($"line {index + 1}: {mistake.Message}");
            }
        }
    }

    public void Run(string line)
    {
        // Everything from the first # is dropped, and a null separator splits on white space:
        // "wait 30 # settle" becomes "wait" and "30". A blank or comment line yields no words and
        // does nothing. No argument can contain a #.
        switch (line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            case []: break;
            case ["wait", var frames]: session.Wait(Count(frames)); break;
            // Level names may contain spaces, so the remaining words are joined again, with single
            // spaces between them.
            case ["level", .. var name]: session.EnterLevel(KnownLevel(string.Join(' ', name))); break;
            case ["place", var x, var y, var z, var yaw, var speed]:
                session.Place(Point(x, y, z), ParseReal(yaw), ParseReal(speed));
                break;
            case ["line", .. var watched]: RideLine(watched); break;

            case ["down", var id, var x, var y]: session.Down(ParseWhole(id), Point(x, y)); break;
            case ["move", var id, var x, var y]: session.Move(ParseWhole(id), Point(x, y)); break;
            case ["up", var id]: session.Up(ParseWhole(id)); break;
            case ["pad", .. var words]: UsePad(words); break;
            case ["key", var key and ("space" or "f" or "s" or "r")]:
                session.World.Input.PressKey(Enum.Parse<Key>(key, ignoreCase: true));
                break;

            case ["call", var path]: paths.Call(path); break;
            // The discard demands at least one word of value. The words are rejoined so that JSON
            // may contain spaces, as in [0, 0, 5].
            case ["set", var path, _, ..] words: paths.Write(path, string.Join(' ', words[2..])); break;
            case ["print", _, ..] words: Print(words[1..]); break;
            case ["trace", var frames, _, ..] words: Trace(Count(frames), words[2..]); break;

            case ["shot", _, ..] words: photographer.Shoot(string.Join(' ', words[1..])); break;
            case ["size", var width, var height]: photographer.Resize(Count(width), Count(height)); break;
            case ["view", "off"]: photographer.UseGameCamera(); break;
            case ["view", "near", var x, var y, var z]: photographer.WatchSkater(Point(x, y, z)); break;
            case ["view", var x, var y, var z, var atX, var atY, var atZ]:
                photographer.Stand(Point(x, y, z), Point(atX, atY, atZ));
                break;

            default: throw new UsageException($"\"{line.Trim()}\" is not a command.");
        }
    }

    /// <summary>
    /// The session and the results writer belong to the caller and stay open.
    /// </summary>
    public void Dispose() => photographer.Dispose();

    internal static string KnownLevel(string name) =>
        LevelList.Names.Contains(name) ? name : throw new UsageException($"There is no level \"{name}\".");

    /// <summary>
    /// Zero is allowed: waiting or tracing for 0 frames is valid here, while Resize turns down a
    /// zero size itself.
    /// </summary>
    private static int Count(string text) =>
        ParseWhole(text) is var count and >= 0 ? count : throw new UsageException($"{text} is less than nothing.");

    private static Vector2 Point(string x, string y) => new(ParseReal(x), ParseReal(y));

    private static Vector3 Point(string x, string y, string z) => new(Point(x, y), ParseReal(z));

    private void UsePad(string[] words)
    {
        switch (words)
        {
            case ["off"]: session.Pad.Disconnect(); break;
            case ["ls", var x, var y]: session.Pad.LeftStick = Point(x, y); break;
            case ["rs", var x, var y]: session.Pad.RightStick = Point(x, y); break;
            case ["lt", var pull]: session.Pad.LeftTrigger = Clamp01(ParseReal(pull)); break;
            case ["rt", var pull]: session.Pad.RightTrigger = Clamp01(ParseReal(pull)); break;
            // A button takes only 0 or 1, and an unknown name falls through to the mistake below.
            // Sticks and triggers are matched earlier, by their own words.
            case [var name, var state and ("0" or "1")] when PadButtons.TryGetValue(name, out PadButton button):
                session.Pad.Set(button, state == "1");
                break;
            default: throw new UsageException($"A controller has no \"{string.Join(' ', words)}\".");
        }
    }

    /// <summary>
    /// Each frame is played before it is printed, so the first line shows the state one frame on.
    /// </summary>
    private void Trace(int frames, string[] wanted)
    {
        for (int i = 0; i < frames; i++)
        {
            session.Wait(1);
            Print(wanted);
        }
    }

    /// <summary>Rides the level's line, printing what is watched a few times a second.</summary>
    private void RideLine(string[] watched)
    {
        // The ride plays many frames within a single call, so printing has to hang on the end of
        // each frame. Removing the handler afterwards keeps later commands from printing too.
        session.FrameEnded += Watch;
        LevelLines.Ride(session);
        session.FrameEnded -= Watch;

        void Watch()
        {
            // Prints on frames whose number divides by 10, such as 120 and 130; without watched
            // paths the ride is silent.
            if (watched.Length > 0 && session.World.Frame % 10 == 0) Print(watched);
        }
    }

    private void Print(string[] wanted)
    {
        var line = new JsonObject { ["frame"] = session.World.Frame };
        // Taken once for each printed line, whether or not "sounds" is among the wanted words.
        string[] sounds = soundLog.Take();
        foreach (string path in wanted)
        {
            // "level" and "sounds" are reserved words; anything else is read as a member path.
            object? value = path switch { "level" => session.World.LevelName, "sounds" => sounds, _ => paths.Read(path) };
            // The path as written is the key, so the same path given twice appears once.
            line[path] = JsonValues.From(value);
        }
        results.WriteLine(JsonValues.Line(line));
    }
}
