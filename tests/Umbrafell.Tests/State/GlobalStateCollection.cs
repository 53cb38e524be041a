namespace Umbrafell.Tests.State;

/// <summary>
/// Tests that read or write <see cref="GlobalVars"/>, the process-wide game state. They run one at a time,
/// apart from the parallel tests, and each starts from a fresh state.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "GlobalVars";
}

/// <summary>Base of global-state tests: fresh fields and fresh services before each test, fresh fields after.</summary>
[Collection(GlobalStateCollection.Name)]
public abstract class GlobalStateTest : IDisposable
{
    protected GlobalStateTest()
    {
        GlobalVars.Reset();
        GlobalVars.Services = Umbrafell.Engine.EngineServices.ForTests();
    }

    public virtual void Dispose() => GlobalVars.Reset();
}
