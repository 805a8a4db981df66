namespace Oriel.Engine;

/// <summary>Audio of the host; a host without a device gives a silent implementation.</summary>
public interface IAudio
{
    bool Available { get; }
}
