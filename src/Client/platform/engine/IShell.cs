namespace Oriel.Engine;

/// <summary>Application-level services of the host.</summary>
public interface IShell
{
    /// <summary>Opens an absolute http or https address in the system browser; returns false when refused.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the host to end the application after the current frame.</summary>
    void Quit();

    /// <summary>True once <see cref="Quit"/> has been asked for.</summary>
    bool QuitRequested { get; }
}
