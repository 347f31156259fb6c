using CashRoute.Game.Scenes.Kit.Startup;

namespace CashRoute.Game.Tests.Scenes.Kit.Startup;

public class StartupWarmUpTests
{
    // Nothing waits on the warm-up at start-up, so a maker that throws would go unseen there.
    [Fact]
    public async Task Begin_FinishesEveryMakerWithoutAFault()
    {
        var warming = StartupWarmUp.Begin();

        await warming;

        Assert.True(warming.IsCompletedSuccessfully);
    }
}
