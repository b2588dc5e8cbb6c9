namespace Game.Tests.Board;

/// <summary>A long run, skipped unless GAME_SOAK gives the number of seeds to play (the default test run stays fast).</summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public SoakFactAttribute()
    {
        if (Seeds < 1)
        {
            Skip = "Set GAME_SOAK to the number of seeds per maze to run the soak.";
        }
    }

    public static int Seeds => int.TryParse(Environment.GetEnvironmentVariable("GAME_SOAK"), out var n) ? n : 0;
}
