namespace Engine.Skeletons;

/// <summary>A value at a time (seconds from the start of its animation).</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
