namespace Engine.Sdk;

/// <summary>The host application's current activity: methods called by name, answers sent back as messages.</summary>
public interface IHostActivity
{
    /// <summary>Calls a host method; an unknown method or wrong arguments raise to the caller.</summary>
    void Call(string method, params object[] args);
}
