namespace Game.Core;

/// <summary>One load by address: finished or not, its outcome, and a completion that may be attached late.</summary>
public interface IAssetLoad
{
    bool IsDone { get; }

    bool Succeeded { get; }

    object? Result { get; }

    /// <summary>Runs the callback when the load completes, after those attached earlier.</summary>
    void OnCompleted(Action<IAssetLoad> callback);
}
