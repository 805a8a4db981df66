namespace Oriel;

/// <summary>Stand-in for the sessions' listener.</summary>
public interface IMessageHandler
{
}
