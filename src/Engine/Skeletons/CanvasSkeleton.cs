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
    private SkeletonData? data;
    private SkeletonInstance? instance;

    public SkeletonData? Data
    {
        get => data;
        set
        {
            data = value;
            instance = null;
        }
    }

    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; } = true;

    public float PixelsPerUnit { get; set; } = 100f;

    public bool HasData => data is not null;

    public SkeletonInstance Instance
    {
        get
        {
            if (instance is null || !ReferenceEquals(instance.Owner, this))
            {
                var d = data ?? throw new InvalidOperationException("The skeleton graphic on " + SceneObject?.Name + " has no data.");
                instance = new SkeletonInstance(d) { Owner = this };

                // The starting animation comes with the instance: one asked for before the object
                // first shows (a hidden hand told to click) is not replaced when it wakes.
                instance.Begin(StartingAnimation, StartingLoop);
            }

            return instance;
        }
    }

    public Skeleton Skeleton => Instance.Skeleton;

    public AnimationState AnimationState => Instance.AnimationState;

    public override void DrawUi(UiDrawContext context)
    {
        if (data is null)
        {
            return;
        }

        painter.Draw(context.Renderer, Skeleton, DrawColor, Material, new CanvasMapper(Transform.LocalToWorld, context, PixelsPerUnit));
    }

    void ISkeletonPlayer.Tick(float deltaTime)
    {
        if (data is not null)
        {
            Instance.Tick(deltaTime);
        }
    }

    protected override void Awake()
    {
        if (data is not null)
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
