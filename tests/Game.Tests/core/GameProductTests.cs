/*
 * Pins the product's name, data folder variable, file names and profile notices to literal text,
 * so a change to any of them fails here.
 */
using CashRoute.Engine.Settings;
using CashRoute.Game.Core;

namespace CashRoute.Game.Tests.Core;

public sealed class GameProductTests
{
    [Fact]
    public void Product_NamesTheProfileFilesAndVariable_AsPlayersSetUpsExpect()
    {
        var product = GameProduct.Product;

        Assert.Equal(
            ("CashRoute", "CASHROUTE_DATA_DIR", "cashroute.log", "cashroute.lock"),
            (product.Name, product.DataFolderVariable, product.LogFileName, product.LockFileName));
    }

    [Fact]
    public void ProfileNotices_NameTheGame_AsThePlayerHasAlwaysReadThem()
    {
        // The notice is built from the name passed in, so this checks the name and the sentence
        // around it together.
        Assert.Equal("Another CashRoute is using your profile: progress from this run will not be saved.", ProfileState.InUse(GameProduct.Product.Name).Notice);
        Assert.Equal(
            "CashRoute cannot lock your profile folder: progress from this run will not be saved. Check the folder, then restart.",
            ProfileState.Unlocked(GameProduct.Product.Name).Notice);
    }
}
