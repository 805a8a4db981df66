using Oriel.Scripted;
using Xunit;

namespace Oriel.Tests;

/// <summary>Starting the real client on the login road against a loopback server on any port.</summary>
public static class LoginRoadBoot
{
    /// <summary>A stored one-server list ("QXlink2") naming only 127.0.0.1:<paramref name="port"/>.</summary>
    public static byte[] StoredList(int port) =>
        new PayloadBuilder().Byte(0).Byte(1).Utf("Tessan").Utf("127.0.0.1").Short(port).Byte(0).Byte(0).ToArray();

    /// <summary>
    /// Prepares a data folder so the client connects to 127.0.0.1:<paramref name="port"/>: the settings, the stored
    /// list and the zoom it last ran at (the small 720×320 screen at zoom 1 when asked).
    /// </summary>
    public static void WriteDataFolder(string root, int port, bool smallScreen = false)
    {
        string records = Path.Combine(root, "records");
        Directory.CreateDirectory(records);
        File.WriteAllText(Path.Combine(root, "settings.json"), "{ \"serverHost\": \"127.0.0.1\" }");
        File.WriteAllBytes(Path.Combine(records, "QXlink2"), StoredList(port));
        File.WriteAllBytes(Path.Combine(records, "lastZoomlevel"), [(byte)(smallScreen ? 1 : 2)]);
        if (smallScreen) File.WriteAllBytes(Path.Combine(records, "levelScreenKN"), [1]);
    }

    /// <summary>Runs fixed steps until the condition holds on the loop thread; bounded (a loaded machine may take a
    /// few seconds to connect, which the logo screen waits for).</summary>
    public static void RunUntil(BootedClient c, Func<bool> condition, int maxSteps = 2000)
    {
        for (int i = 0; i < maxSteps; i++)
        {
            if (c.Host.Invoke(condition)) return;
            c.Host.RunSteps(1);
            Thread.Sleep(2);
        }
        Assert.Fail("condition not reached within " + maxSteps + " steps; screen " + c.Host.Invoke(() => GameCanvas.currentScreen?.GetType().Name + " dialog " + GameCanvas.currentDialog?.GetType().Name));
    }

    /// <summary>Runs a server-side step on its own thread while the client steps, until it ends.</summary>
    public static T Await<T>(BootedClient c, Func<T> serverSide)
    {
        Task<T> t = Task.Run(serverSide);
        RunUntil(c, () => t.IsCompleted, 3000);
        return t.GetAwaiter().GetResult();
    }
}
