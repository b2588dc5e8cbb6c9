namespace Engine.Sdk;

/// <summary>What the simulated ad network does with a load request.</summary>
public enum LoadOutcome
{
    Loaded,
    Failed,

    /// <summary>Never answers: a broken network, to exercise the caller's time-out.</summary>
    NoAnswer,
}
