/*
 * Checks that EngineHost reports no host when none has been set.
 */
using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

[Collection(ClassWideCollection.Name)]
public class SmokeTests
{
    [Fact]
    public void NoHostRunsUntilOneIsSet()
    {
        Assert.False(EngineHost.HasHost);
    }
}
