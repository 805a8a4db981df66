namespace Oriel.Engine;

/// <summary>The client's packaged resources, found by extension-less name.</summary>
public interface IResources
{
    /// <summary>Bytes of the resource, or null when there is none.</summary>
    byte[]? Load(string name);
}
