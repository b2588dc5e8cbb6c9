using Engine.Assets;

namespace Engine.Audio;

/// <summary>What plays sounds: the Raylib device, or silence (tests, and machines without a device).</summary>
public interface IAudioBackend
{
    /// <summary>False when nothing is heard; sources still run their clocks.</summary>
    bool IsAudible { get; }

    /// <summary>A voice of its own for one source, so one clip can sound several times at once.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Once per frame: feeds the playing streams.</summary>
    void Update();
}
