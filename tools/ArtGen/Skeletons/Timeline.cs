namespace ArtGen.Skeletons;

public sealed record Timeline(string Part, string Property, IReadOnlyList<(float Time, float Value)> Keys);
