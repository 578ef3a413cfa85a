using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kelvra.Tests;

/// <summary>An X server of the test's own, with a hand on its mouse and keys and an eye on its screen.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280, Height = 720;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvra-display-");
    private readonly Process server;

    public VirtualDisplay()
    {
        string arguments = $"-displayfd 1 -screen 0 {Width}x{Height}x24 -nolisten tcp -noreset -fbdir \"{folder.FullName}\"";
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));
    }

    public string Name { get; }

    public Process StartXdotool(string commands) => Process.Start(
        new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Name }, RedirectStandardOutput = true })!;

    /// <summary>Returns once the server has carried the commands out.</summary>
    public string Xdotool(string commands)
    {
        using Process xdotool = StartXdotool(commands);
        return xdotool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The game's window, or nothing while there is none.</summary>
    public string FindWindow() => Xdotool("search --onlyvisible --name ^Kelvra$");

    /// <summary>The colour of every sixteenth pixel each way, row by row from the top.</summary>
    public Vector3[] Look()
    {
        // The file is an X window dump: a header, a colour table, and then the pixels as blue, green, red and a spare.
        byte[] dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        int start = Field(0) + Field(19) * 12, bytesPerRow = Field(12);
        return
        [
            .. from y in Enumerable.Range(0, Height / 16)
               from x in Enumerable.Range(0, Width / 16)
               let at = start + y * 16 * bytesPerRow + x * 16 * 4
               select new Vector3(dump[at + 2], dump[at + 1], dump[at]) / 255,
        ];

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    /// <summary>The share of the screen that plainly differs between two looks.</summary>
    public static float Changed(Vector3[] before, Vector3[] after) =>
        before.Zip(after, Vector3.Distance).Count(distance => distance > 0.1f) / (float)before.Length;

    /// <summary>Sends what a window manager would when the close button is clicked.</summary>
    public void AskToClose(string window)
    {
        const int ClientMessage = 33;
        nint display = XOpenDisplay(Name), id = nint.Parse(window);
        var message = new nint[24];
        (message[0], message[4], message[5]) = (ClientMessage, id, XInternAtom(display, "WM_PROTOCOLS", 0));
        (message[6], message[7]) = (32, XInternAtom(display, "WM_DELETE_WINDOW", 0));
        Assert.NotEqual(0, XSendEvent(display, id, 0, 0, message));
        _ = XCloseDisplay(display);
    }

    /// <summary>Leaves no window with the keyboard.</summary>
    public void TakeFocusAway()
    {
        nint display = XOpenDisplay(Name);
        _ = XSetInputFocus(display, window: 0, revertTo: 0, time: 0);
        _ = XCloseDisplay(display);
    }

    public void Dispose()
    {
        // Asked politely, the server takes its socket away with it.
        _ = kill(server.Id, signal: 15);
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>Waits until the server has done all that a client asked of it, and the client has all its events.</summary>
    public static void Sync(nint connection) => _ = XSync(connection, discard: 0);

    [DllImport("libc")]
    private static extern int kill(int process, int signal);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(nint display, nint window, int revertTo, nint time);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
