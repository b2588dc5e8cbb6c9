namespace Engine.Sdk;

/// <summary>
/// A simulated video on screen. The backend draws it as a modal overlay and passes the viewer's choice to
/// <see cref="Choose"/>; running to its end counts as watched. Only the first choice counts.
/// </summary>
public sealed class VideoShow
{
    private readonly Action<VideoShow, VideoChoice> finish;

    internal VideoShow(string placementId, float seconds, Action<VideoShow, VideoChoice> finish)
    {
        PlacementId = placementId;
        Seconds = seconds;
        this.finish = finish;
        StartedAt = EngineHost.Current.Clock.Time;
    }

    public string PlacementId { get; }

    /// <summary>The simulated video's length.</summary>
    public float Seconds { get; }

    public double StartedAt { get; }

    public bool IsOver { get; private set; }

    /// <summary>0 to 1 through the video.</summary>
    public float Progress => Seconds <= 0f ? 1f : (float)Math.Clamp((EngineHost.Current.Clock.Time - StartedAt) / Seconds, 0.0, 1.0);

    /// <summary>Whole seconds still to run (3, 2, 1), 0 once the video has run.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(Seconds * (1f - Progress));

    public void Choose(VideoChoice choice)
    {
        if (IsOver)
        {
            return;
        }

        IsOver = true;
        finish(this, choice);
    }
}
