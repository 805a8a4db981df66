using BenchmarkDotNet.Attributes;

namespace Oriel.Bench;

/// <summary>
/// One frame of the server's forms on the headless surface: the identity form's update and paint (nine fields over
/// the login background) and the top-up form's paint over the world.
/// </summary>
[MemoryDiagnoser]
public class ServerForms
{
    private readonly Graphics g = new();
    private IdentityFormScreen? identity;
    private TopUpScreen? topUp;

    [GlobalSetup]
    public void Setup()
    {
        Graphics.zoom = 1;
        GameCanvas.width = 512;
        GameCanvas.height = 300;
        identity = new IdentityFormScreen(1);
        identity.accountField.setText("123456");
        identity.passwordField.setText("abc123");
        topUp = TopUpScreen.instance();
        topUp.serialField.setText("12345");
    }

    [Benchmark]
    public void IdentityUpdate() => identity!.tick();

    [Benchmark]
    public void IdentityPaint() => identity!.paint(g);

    [Benchmark]
    public void TopUpPaint() => topUp!.paint(g);
}
