/*
 * Takes a client from boot with a prepared data folder to character creation and checks the layout
 * of each screen on the way. ManyServers fills the saved server list, ToTheMenu accepts the
 * client's connection and waits for the login menu, MenuButton finds a command to tap, and
 * TypeText types the name. Client and scripted server advance in step, so the order of taps, waits
 * and expected messages matters. Picking a server replaces the connection, and conn holds the
 * current one.
 */
using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.GameDataEndToEndTests;

namespace Oriel.Tests;

public partial class LayoutTests
{
    // a full server list of long names, the first one this test's server
    private static byte[] ManyServers(int port)
    {
        var b = new PayloadBuilder().Byte(0).Byte(9);
        // The nine entries must match the count byte before them: name, host, port and a zero
        // byte. The later ones are named 11 to 18 and have port 1, so the first alone leads to the
        // scripted server.
        for (int i = 0; i < 9; i++)
            b.Utf(i == 0 ? "Tessan" : "Vũ trụ " + (10 + i)).Utf("127.0.0.1").Short(i == 0 ? port : 1).Byte(0);
        return b.Byte(0).ToArray();
    }

    /// <summary>
    /// Takes unaccented letters, digits and spaces; another character would be turned into a wrong
    /// key. 'H' becomes A + 7 and '7' becomes D0 + 7. A frame runs after each key, so the
    /// keystrokes arrive one by one.
    /// </summary>
    private static void TypeText(BootedClient c, string text)
    {
        foreach (char ch in text)
        {
            EngineKey key = ch switch { ' ' => EngineKey.Space, >= '0' and <= '9' => EngineKey.D0 + (ch - '0'), _ => EngineKey.A + (char.ToLowerInvariant(ch) - 'a') };
            c.Host.Input.Type(key, ch);
            c.Host.RunFrame();
        }
    }

    /// <summary>
    /// The client runs until it is connected before Accept is called, as Accept itself is not given
    /// the client to run. Message -29 is taken here, so later expectations start after it. The
    /// caller owns the returned connection.
    /// </summary>
    private static ServerConnection ToTheMenu(BootedClient c, ScriptedServer server)
    {
        LoginRoadBoot.RunUntil(c, () => Session_ME.getInstance().isConnected() && !Session_ME.getInstance().isConnecting());
        ServerConnection conn = server.Accept(Wait);
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen, 3000);
        Await(c, () => conn.Expect(-29, Wait));
        return conn;
    }

    /// <summary>
    /// Needs the login menu as the current screen: the cast fails on another one, and First throws
    /// when no command has the action.
    /// </summary>
    private static Command MenuButton(BootedClient c, int action) =>
        c.Host.Invoke(() => ((LoginMenuScreen)GameCanvas.currentScreen!).menuCommands.First(m => m.action == action));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLoginRoadsScreensWithASavedAccountAFullServerListAndALongName(bool smallScreen)
    {
        using var server = ScriptedServer.Start();
        using var c = new BootedClient(d =>
        {
            LoginRoadBoot.WriteDataFolder(d.Root, server.Port, smallScreen);
            // The record is in place before the client starts, so the list is there from its first
            // run.
            File.WriteAllBytes(Path.Combine(d.Root, "records", "QXlink2"), ManyServers(server.Port));
        });
        ServerConnection conn = ToTheMenu(c, server);
        try
        {
            // an account the last run kept
            c.Host.Invoke(() =>
            {
                // The account is saved before the menu is shown again, so that the menu comes up
                // with it.
                RecordStore.saveString("acc", "0912345678");
                RecordStore.saveString("pass", "matkhau99");
                GameCanvas.getLoginMenuScreen().show();
                return 0;
            });
            c.Host.RunSteps(30);
            var faults = Faults(c, "login menu");

            // the server button opens the grid of servers; the first one connects again and goes back to the menu
            Tap(c, MenuButton(c, 17));
            LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is ServerPickScreen);
            c.Host.RunSteps(20);
            faults.AddRange(Faults(c, "server grid"));
            Tap(c, c.Host.Invoke(() => ((ServerPickScreen)GameCanvas.currentScreen!).serverButtons[0]));
            // The client connects anew after the pick, so the old connection is dropped and
            // ToTheMenu accepts the next one.
            conn.Dispose();
            conn = ToTheMenu(c, server);
            c.Host.RunSteps(20);

            // "Đổi tài khoản": the form with the kept account
            Tap(c, MenuButton(c, 7));
            LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is LoginScreen);
            c.Host.RunSteps(20);
            faults.AddRange(Faults(c, "login form"));
            // OK keeps it, the menu plays it; the server asks for a character, and a long name is typed
            Tap(c, c.Host.Invoke(() => GameCanvas.getLoginScreen().okCommand));
            LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is LoginMenuScreen);
            c.Host.RunSteps(10);
            Tap(c, MenuButton(c, 3));
            var talk = conn;
            Await(c, () =>
            {
                while (true)
                {
                    // Other frames are passed over until a login command whose first payload byte
                    // is 0; the new-account exchange starts after that.
                    ReceivedFrame f = talk.Expect(Wait);
                    if (f.Command == LoginExchange.LoginCommand && f.Payload[0] == 0) break;
                }
                talk.RunNewAccount(Set, new WorldSet(GameDataSet.FindResDir()), Wait);
                return 0;
            });
            LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is CharacterCreateScreen);
            c.Host.RunSteps(20);
            var field = c.Host.Invoke(() => CharacterCreateScreen.nameField);
            // The tap in the middle comes first to focus the field that TypeText is to fill.
            Tap(c, field.x + field.width / 2, field.y + field.height / 2);
            TypeText(c, "hiepsiwwwwwww15");
            c.Host.RunSteps(20);
            faults.AddRange(Faults(c, "creation"));
                Report(faults);
        }
        finally
        {
            // Also reached when a wait or Report fails; it ends the connection that conn holds by
            // then.
            conn.Dispose();
        }
    }
}
