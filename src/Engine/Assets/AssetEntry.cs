namespace Engine.Assets;

/// <summary>Where an address points: a resource path without extension and what it holds.</summary>
public readonly record struct AssetEntry(string Path, AssetKind Kind);
