namespace Oriel;

public partial class GameScreen
{
    public bool skyColorMode;
    public int skyColor;
    public bool fireworksOn;
}
