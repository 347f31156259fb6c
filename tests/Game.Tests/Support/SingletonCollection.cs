namespace CashRoute.Game.Tests.Support;

/// <summary>The singletons keep one state per type for the whole process, so their tests take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonCollection
{
    public const string Name = "Singletons";
}
