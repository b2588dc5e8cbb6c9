using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Skeletons;

/// <summary>
/// A skeleton drawn by a canvas, in hierarchy order among the other graphics, at <see cref="PixelsPerUnit"/>
/// canvas units per skeleton unit around its rectangle's pivot. Its raycast-target flag is the graphic's:
/// switched off, the pointer passes through it. It plays while its object is active, as the world one.
/// </summary>
public sealed class CanvasSkeleton : Graphic, ISkeletonPlayer
{
    private readonly SkeletonPainter painter = new();
    private SkeletonSlot slot = new();

    public SkeletonData? Data
    {
        get => slot.Data;
        set => slot.Data = value;
    }

    public string? StartingAnimation
    {
        get => slot.StartingAnimation;
        set => slot.StartingAnimation = value;
    }

    public bool StartingLoop
    {
        get => slot.StartingLoop;
        set => slot.StartingLoop = value;
    }

    public float PixelsPerUnit { get; set; } = 100f;

    public bool HasData => slot.Data is not null;

    public SkeletonInstance Instance => slot.InstanceFor(this, SceneObject?.Name ?? "");

    public Skeleton Skeleton => Instance.Skeleton;

    public AnimationState AnimationState => Instance.AnimationState;

    public override void DrawUi(UiDrawContext context)
    {
        if (slot.Data is null)
        {
            return;
        }

        painter.Draw(context.Renderer, Skeleton, DrawColor, Material, new CanvasMapper(Transform.LocalToWorld, context, PixelsPerUnit));
    }

    void ISkeletonPlayer.Tick(float deltaTime)
    {
        if (slot.Data is not null)
        {
            Instance.Tick(deltaTime);
        }
    }

    protected override void Awake()
    {
        if (slot.Data is not null)
        {
            _ = Instance;
        }
    }

    protected override void OnEnable() => SkeletonSystem.Current.Add(this);

    protected override void OnDisable() => SkeletonSystem.Current.Remove(this);

    protected override void OnDestroy() => SkeletonSystem.Current.Remove(this);

    private readonly struct CanvasMapper(Matrix4x4 localToWorld, UiDrawContext context, float pixelsPerUnit) : IPointMapper
    {
        public Vector2 Map(Vector2 point) => context.ToScreen(Vector3.Transform(new Vector3(point * pixelsPerUnit, 0f), localToWorld));
    }
}
