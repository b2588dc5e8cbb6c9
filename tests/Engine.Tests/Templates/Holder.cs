/*
 * Gives the template tests a component whose members cover references, lists, plain values, an
 * enum and a nested object, and which counts how often it is awoken.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Templates;

public enum HolderMood
{
    Calm,
    Angry,
}

public sealed class HolderStats
{
    public int Hp;

    public string Label { get; set; } = "";
}

/// <summary>A component with one member of every kind that templates can set, private fields included.</summary>
public sealed class Holder : Component
{
#pragma warning disable CS0649, IDE0044, IDE1006 // set by templates, like the game's serialized m_ fields
    /// <summary>
    /// Private and set by name from templates; the read-only SpriteRender and ItemSprites let tests
    /// see the result.
    /// </summary>
    private SpriteRenderer? m_SpriteRender;
    private List<Sprite> m_ItemSpriteList = [];
#pragma warning restore CS0649, IDE0044, IDE1006

    public SceneObject? Node;

    public Transform? Anchor;

    public List<Component> Parts = [];

    public int Count;

    public float Speed;

    public bool Flag;

    public string Title = "";

    public Vector3 Offset;

    public Color Tint;

    public HolderMood Mood;

    public HolderStats? Stats;

    /// <summary>
    /// Stays 0 on a loaded template and becomes 1 on a live clone.
    /// </summary>
    public int Awakes { get; private set; }

    public SpriteRenderer? SpriteRender => m_SpriteRender;

    public List<Sprite> ItemSprites => m_ItemSpriteList;

    protected override void Awake() => Awakes++;
}
