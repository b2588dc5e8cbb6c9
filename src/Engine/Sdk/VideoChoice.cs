namespace Engine.Sdk;

/// <summary>The viewer's choice in the simulated video.</summary>
public enum VideoChoice
{
    Watched,
    Skipped,
}
