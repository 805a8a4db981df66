using System.Diagnostics;
using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>
/// The real window in a child process, logged in by the scripted server and standing on map 5; the keys come from
/// <c>xdotool</c> as a player's keyboard gives them, and the server reads what the client sends.
/// </summary>
public class ChatWindowTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    [SkippableFact]
    public void APlayerOpensTheChatBoxTypesALineAndReturnSendsItAndClosesTheBox()
    {
        Skip.If(!WindowTests.DisplayAvailable(), "no X display here");
        WindowPlayer.SkipWithoutXdotool();
        string desktop = WindowTests.DesktopAssembly();
        Skip.If(!File.Exists(desktop), "the desktop host is not built");

        using var display = ChildDisplay.Open();
        using var server = ScriptedServer.Start();
        using var scratch = new WindowTests.ScratchDir();
        string data = Path.Combine(scratch.Root, "data");
        LoginRoadBoot.WriteDataFolder(data, server.Port);
        var world = new WorldSet(GameDataSet.FindResDir());
        var chat = new List<string>();
        var log = new List<string>();
        using var entered = new ManualResetEventSlim();
        using var stop = new CancellationTokenSource();
        var serving = new Thread(() => Serve(server, world, chat, log, entered, stop.Token)) { IsBackground = true, Name = "chat window server" };
        serving.Start();

        using Process child = StartWindow(display, desktop, data);
        var output = new System.Text.StringBuilder();
        child.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        child.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        try
        {
            bool inWorld = entered.Wait(TimeSpan.FromSeconds(60));
            lock (output) Skip.If(!inWorld && output.ToString().Contains("cannot be loaded"), "Raylib cannot load here");
            Assert.True(inWorld, "the client never entered the map:\n" + Logged(log, output));
            string window = Xdotool(display.Name, "search", "--sync", "--onlyvisible", "--pid", child.Id.ToString()).Split('\n')[0].Trim();
            Xdotool(display.Name, "windowfocus", "--sync", window);
            Xdotool(display.Name, "mousemove", "--window", window, "5", "300");
            Thread.Sleep(1000);

            // "r" opens the box, the line is typed, Return sends it
            Key(display.Name, "r");
            Xdotool(display.Name, "type", "--delay", "160", "xin chao");
            Key(display.Name, "Return");
            Assert.True(SpinWait.SpinUntil(() => Count(chat) >= 1, Wait), "no chat frame came:\n" + Logged(log, output));

            // the box closed: "r" opens it again instead of going into the old line
            Thread.Sleep(500);
            Key(display.Name, "r");
            Xdotool(display.Name, "type", "--delay", "160", "ok");
            Key(display.Name, "Return");
            Assert.True(SpinWait.SpinUntil(() => Count(chat) >= 2, Wait), "no second chat frame came:\n" + Logged(log, output));

            // a fast typist: a letter every 40 ms, each key's press and release often in one frame; none is lost
            Thread.Sleep(500);
            Key(display.Name, "r");
            Xdotool(display.Name, "type", "--delay", "40", "hello world abc");
            Key(display.Name, "Return");
            Assert.True(SpinWait.SpinUntil(() => Count(chat) >= 3, Wait), "no third chat frame came:\n" + Logged(log, output));
            Thread.Sleep(500);
            lock (chat) Assert.Equal(["xin chao", "ok", "hello world abc"], chat);
        }
        finally
        {
            if (!child.HasExited) child.Kill(true);
            child.WaitForExit(10000);
            stop.Cancel();
            serving.Join(TimeSpan.FromSeconds(20));
        }
    }

    private static int Count(List<string> chat)
    {
        lock (chat) return chat.Count;
    }

    private static string Logged(List<string> log, System.Text.StringBuilder output)
    {
        lock (log) lock (output) return string.Join(" ", log) + "\n" + output;
    }

    /// <summary>A key held a tenth of a second, as a finger holds it, so the window sees it in a frame of its own.</summary>
    private static void Key(string display, string name)
    {
        Xdotool(display, "keydown", name);
        Thread.Sleep(120);
        Xdotool(display, "keyup", name);
        Thread.Sleep(120);
    }

    /// <summary>The server's side: an unasked guest login, the data and map 5, then answers, noting each public chat
    /// line, until the test stops it.</summary>
    private static void Serve(ScriptedServer server, WorldSet world, List<string> chat, List<string> log, ManualResetEventSlim entered,
        CancellationToken stop)
    {
        ServerConnection conn = server.Accept(WindowTests.BootWait);
        try
        {
            conn.Expect(TimeSpan.FromSeconds(30));
            conn.SendGuestAccount("window1");
            for (ReceivedFrame f0 = conn.Expect(Wait); f0 is not { Command: LoginExchange.LoginCommand, Payload: [0, ..] }; f0 = conn.Expect(Wait)) { }
            conn.RunGameData(new GameDataSet(GameDataSet.FindResDir()), Wait);
            conn.SendWorldEntry(world, 5, 6, 19);
            while (!stop.IsCancellationRequested && !conn.WaitClosed(TimeSpan.Zero))
            {
                ReceivedFrame f;
                try { f = conn.Expect(TimeSpan.FromMilliseconds(200)); }
                catch (TimeoutException) { continue; }
                lock (log) log.Add(f.Command + ":" + f.Payload.Length);
                if (f.Command == WorldSet.MapEnteredCommand) entered.Set();
                if (f.Command == ChatExchange.ChatCommand)
                    lock (chat) chat.Add(Utf(f.Payload));
                conn.AnswerWorldRequest(world, f);
            }
        }
        catch (Exception e) when (e is TimeoutException or IOException or InvalidOperationException)
        {
            lock (log) log.Add("server: " + e.Message);
        }
        finally
        {
            conn.Dispose();
        }
    }

    /// <summary>The text of a payload that is one length-prefixed UTF-8 string.</summary>
    private static string Utf(byte[] payload) =>
        payload.Length < 2 ? "" : System.Text.Encoding.UTF8.GetString(payload, 2, Math.Min(payload.Length - 2, payload[0] << 8 | payload[1]));

    private static Process StartWindow(ChildDisplay display, string desktop, string data)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in new[] { desktop, "--data-dir", data }) start.ArgumentList.Add(a);
        display.Apply(start);
        return Process.Start(start)!;
    }

    /// <summary>Runs xdotool on <paramref name="display"/> (":N").</summary>
    private static string Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        foreach (string a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        string text = p.StandardOutput.ReadToEnd();
        string errors = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            p.Kill();
            throw new InvalidOperationException("xdotool " + string.Join(" ", args) + " did not end");
        }
        if (p.ExitCode != 0) throw new InvalidOperationException("xdotool " + string.Join(" ", args) + " failed: " + errors);
        return text;
    }
}
