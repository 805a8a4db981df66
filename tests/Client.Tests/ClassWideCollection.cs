using Xunit;

namespace Oriel.Tests;

/// <summary>Tests that touch class-wide state run here, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClassWideCollection
{
    public const string Name = "ClassWide";
}
