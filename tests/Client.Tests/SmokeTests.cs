using Oriel.Engine;
using Xunit;

namespace Oriel.Tests;

public class SmokeTests
{
    [Fact]
    public void NoHostRunsUntilOneIsSet()
    {
        Assert.False(EngineHost.HasHost);
    }
}
