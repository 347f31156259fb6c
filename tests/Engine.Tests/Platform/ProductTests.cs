/*
 * Checks that a Product derives its variable, log and lock names from its own name, and that names
 * set explicitly replace the derived ones.
 */
using CashRoute.Engine.Platform;

namespace CashRoute.Engine.Tests.Platform;

public sealed class ProductTests
{
    [Theory]
    [InlineData("Testbed", "TESTBED_DATA_DIR", "testbed.log", "testbed.lock")]
    [InlineData("Rally2", "RALLY2_DATA_DIR", "rally2.log", "rally2.lock")]
    public void Names_WhenNotSet_FollowFromTheProductsName(string name, string variable, string logFile, string lockFile)
    {
        var product = new Product(name);

        // The variable is the upper-case name plus _DATA_DIR and the files use the lower-case
        // name, so Rally2 gives RALLY2_DATA_DIR and rally2.log.
        Assert.Equal((variable, logFile, lockFile), (product.DataFolderVariable, product.LogFileName, product.LockFileName));
    }

    [Fact]
    public void Names_WhenSet_AreKeptAsGiven()
    {
        var product = new Product("Testbed") { DataFolderVariable = "TB_HOME", LogFileName = "run.txt", LockFileName = "held" };

        Assert.Equal(("TB_HOME", "run.txt", "held"), (product.DataFolderVariable, product.LogFileName, product.LockFileName));
    }
}
