namespace Game.Player;

/// <summary>The run's values to set back at once: a floor's start or a run left in a shop.</summary>
public readonly record struct RunValues(int MaxLife, int Life, int MaxShadow, int Shadow, int Atk, int Gold);
