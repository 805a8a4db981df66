using Oriel.Engine;
using Oriel.Scripted;
using Xunit;
using static Oriel.Tests.FormTestKit;

namespace Oriel.Tests;

/// <summary>The server's forms reaching the whole client, headless, against the scripted server on 127.0.0.1.</summary>
[Collection(ClassWideCollection.Name)]
public class FormsEndToEndTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    private static string Plain(ReceivedFrame f) => Bytes.ToHex(GameDataExchange.Plain(f));

    private static List<string> Labels(BootedClient c) =>
        c.Host.Invoke(() => c.Host.LastPaintedFrame.Where(d => d.Kind == DrawKind.Label).Select(d => d.Text!).ToList());

    private static void Type(BootedClient c, string digits)
    {
        foreach (char ch in digits)
        {
            EngineKey key = char.IsDigit(ch) ? EngineKey.D0 + (ch - '0') : EngineKey.A + (ch - 'a');
            c.Host.Input.Type(key, ch);
            c.Host.RunFrame();
        }
    }

    [Fact]
    public void AnIdentityFormDuringTheDataHandshakeStillReportsReadyOnceThenTheFormsSendWhatIsTyped()
    {
        using var server = ScriptedServer.Start();
        using var c = new BootedClient(d => LoginRoadBoot.WriteDataFolder(d.Root, server.Port));
        using ServerConnection conn = GameDataEndToEndTests.LoginAsGuest(c, server);
        var set = new GameDataSet(GameDataSet.FindResDir());

        // the identity form opens between the versions and the last data answer
        GameDataEndToEndTests.Await(c, () => conn.RunGameData(set, Wait, midway: s => s.SendIdentityForm(true)));
        Assert.Equal("DA 00 00", Plain(GameDataEndToEndTests.Await(c, () => conn.Expect(Wait))));
        c.Host.RunSteps(30);
        Assert.True(conn.ExpectNothing(TimeSpan.FromMilliseconds(300)));
        IdentityFormScreen form = c.Host.Invoke(() => Assert.IsType<IdentityFormScreen>(GameCanvas.currentScreen));

        // the painted form: hints in the empty secret fields, the examples, the age rule beside the box
        c.Host.RunFrames(2);
        List<string> labels = Labels(c);
        Assert.Contains("Tài khoản (trên 5 Kí tự)", labels);
        Assert.Contains("Mật khẩu", labels);
        Assert.Contains("TP.HCM", labels);
        Assert.Contains("Dưới 18 tuổi", labels);

        // up from the start reaches the account; down from it the password
        c.Host.Input.Tap(EngineKey.Up);
        c.Host.RunFrame();
        Type(c, "123456");
        c.Host.Input.Tap(EngineKey.Down);
        c.Host.RunFrame();
        Type(c, "abc123");
        Assert.Equal(("123456", "abc123"), c.Host.Invoke(() => (form.accountField.text, form.passwordField.text)));
        c.Host.Invoke(() => form.okCommand.fire());
        string[] examples = ["01", "01", "1990", "123 đường số 1, Quận 1, TP.HCM", "123456789", "01/01/2005", "TP.HCM", "123456", "abc123"];
        Assert.Equal("2A 00 65 " + string.Join(" ", examples.Select(Utf)), Plain(GameDataEndToEndTests.Await(c, () => conn.Expect(Wait))));

        // the top-up card form over the world
        conn.SendTopUpForm();
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is TopUpScreen);
        c.Host.RunFrames(2);
        Assert.Contains("Nạp thẻ Vina, Mobi, Viettel, Gate", Labels(c));
        c.Host.Invoke(() =>
        {
            var topUp = (TopUpScreen)GameCanvas.currentScreen!;
            topUp.serialField.setText("12345");
            topUp.codeField.setText("67890");
            topUp.centerCommand!.fire();
        });
        Assert.Equal("E4 00 0F 10 00 05 31 32 33 34 35 00 05 36 37 38 39 30", Plain(NextBesideZoneRequests(c, conn)));

        // the server's own form: a digits field and a text field
        conn.Send(FormMessages.InputFormCommand, Bytes.Hex("00 04 4E 68 61 70 02 00 02 4D 61 00 00 03 54 65 6E 01"));
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is InputFormScreen);
        c.Host.RunFrames(2);
        Assert.Contains("Nhap", Labels(c));
        Assert.Contains("Ten", Labels(c));
        c.Host.Invoke(() =>
        {
            var input = (InputFormScreen)GameCanvas.currentScreen!;
            input.fields[0].setText("ab");
            input.fields[1].setText("cd");
            input.centerCommand!.fire();
        });
        // back on the game screen after the top-up form, the client reported the map entered
        Assert.Equal("D9 00 00", Plain(NextBesideZoneRequests(c, conn)));
        Assert.Equal("83 00 09 02 00 02 61 62 00 02 63 64", Plain(NextBesideZoneRequests(c, conn)));

        // "Thoát" on the identity form ends the session and shows the login menu
        conn.SendIdentityForm(false);
        LoginRoadBoot.RunUntil(c, () => GameCanvas.currentScreen is IdentityFormScreen);
        Assert.Same(form, c.Host.Invoke(() => GameCanvas.currentScreen));
        Assert.Equal("123456", c.Host.Invoke(() => form.accountField.text));
        c.Host.Invoke(() => form.exitCommand.fire());
        Assert.True(conn.WaitClosed(Wait));
        Assert.IsType<LoginMenuScreen>(c.Host.Invoke(() => GameCanvas.currentScreen));
    }

    /// <summary>The next frame the client sends, passing over the zone-list requests the game screen makes every 20
    /// frames while it updates under a form.</summary>
    private static ReceivedFrame NextBesideZoneRequests(BootedClient c, ServerConnection conn) => GameDataEndToEndTests.Await(c, () =>
    {
        ReceivedFrame f;
        do f = conn.Expect(Wait);
        while (f.Command == 29 && f.Payload.Length == 0);
        return f;
    });
}
