using System.Numerics;
using Engine.Skeletons;

namespace Engine.UI;

/// <summary>
/// A skeleton drawn inside a canvas, in hierarchy order like any graphic: one skeleton unit is
/// <see cref="PixelsPerUnit"/> canvas units, with the skeleton's origin at the object's pivot. It plays while
/// its object is active. Its raycast target can be switched off like any graphic's.
/// </summary>
public sealed class SkeletonGraphic : Graphic, ISkeletonPlayer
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
            // A clone shares the template's instance until it asks: then it gets its own.
            if (instance is null || !ReferenceEquals(instance.Owner, this))
            {
                var d = data ?? throw new InvalidOperationException("The skeleton graphic on " + SceneObject?.Name + " has no data.");
                instance = new SkeletonInstance(d) { Owner = this };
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

        var m = Matrix4x4.CreateScale(PixelsPerUnit) * RectTransform.Transform.LocalToWorld;
        painter.Draw(context.Renderer, Skeleton, Color * Tint, Material, new CanvasMapper(m, context));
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
            Instance.Begin(StartingAnimation, StartingLoop);
        }
    }

    protected override void OnEnable() => SkeletonSystem.Current.Add(this);

    protected override void OnDisable() => SkeletonSystem.Current.Remove(this);

    protected override void OnDestroy() => SkeletonSystem.Current.Remove(this);

    private readonly struct CanvasMapper(Matrix4x4 toWorld, UiDrawContext context) : IPointMapper
    {
        public Vector2 Map(Vector2 point) => context.ToScreen(Vector3.Transform(new Vector3(point, 0f), toWorld));
    }
}
