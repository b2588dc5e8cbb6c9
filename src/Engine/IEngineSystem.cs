namespace Engine;

/// <summary>
/// A part of the engine that the loop drives each frame (input routing, tweens, skeletons, triggers).
/// Systems run in the order they were added.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Before the fixed steps and updates: input is delivered here.</summary>
    void EarlyUpdate(float deltaTime)
    {
    }

    /// <summary>After the components' fixed steps, once per fixed step.</summary>
    void FixedStep(float step)
    {
    }

    /// <summary>After the components' updates and routines.</summary>
    void Update(float deltaTime)
    {
    }
}
