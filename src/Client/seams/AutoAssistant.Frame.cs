namespace Oriel;

/// <summary>Stand-in: the assistant's step in each game-screen frame.</summary>
public partial class AutoAssistant
{
    public static int frames;

    public static void onFrame() => frames++;
}
