using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>The running game's shared state; lives for the whole process, across scenes.</summary>
public static partial class GlobalVars
{
    /// <summary>The host's services (log, settings, data folder, random numbers). Set by the host at start-up and by tests.</summary>
    public static EngineServices Services { get; set; } = EngineServices.ForTests();
}
