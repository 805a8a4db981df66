namespace Oriel.Engine;

/// <summary>A texture held by the host. Pixel rows are bottom-up (row 0 is the bottom row).</summary>
public interface ITexture : IDisposable
{
    int Width { get; }
    int Height { get; }
}

/// <summary>Immediate-mode drawing of the host.</summary>
public interface IRenderer
{
    ITexture CreateTexture(int width, int height);
}
