namespace Engine.Audio;

/// <summary>Runs the playing sources' clocks on frame time and lets the backend feed its streams.</summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly List<AudioSource> playing = [];

    public static AudioSystem Current => EngineHost.Current.GetOrAddSystem<AudioSystem>();

    public int PlayingCount => playing.Count;

    public void Update(float deltaTime)
    {
        // Walk backwards: a source that ends leaves the list, and a finish handler may start another.
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (i < playing.Count)
            {
                playing[i].Advance(deltaTime);
            }
        }

        AudioDevice.Backend.Update();
    }

    internal void Add(AudioSource source)
    {
        if (!playing.Contains(source))
        {
            playing.Add(source);
        }
    }

    internal void Remove(AudioSource source) => playing.Remove(source);
}
