using CashRoute.Engine.Platform;

namespace CashRoute.Engine.Tests.Support;

/// <summary>A game of the tests' own, so what the engine names after its product is seen not to be the shipped game's.</summary>
internal static class TestProduct
{
    public static readonly Product Product = new("Testbed");
}
