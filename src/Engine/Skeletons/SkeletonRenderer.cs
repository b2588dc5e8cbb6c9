using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// Draws the <see cref="WorldSkeleton"/> of its object as one renderer. A sorting group on the object (or an
/// ancestor) sorts the whole skeleton as one unit by layer and order.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private readonly SkeletonPainter painter = new();

    /// <summary>Multiplies every part's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    public override void Draw(DrawContext context)
    {
        var skeleton = GetComponent<WorldSkeleton>();
        if (skeleton is null || !skeleton.HasData)
        {
            return;
        }

        painter.Draw(context.Renderer, skeleton.Skeleton, Color, Material, new WorldMapper(Transform.LocalToWorld, context));
    }

    private readonly struct WorldMapper(Matrix4x4 objectToWorld, DrawContext context) : IPointMapper
    {
        public Vector2 Map(Vector2 point) => context.WorldToScreen(Vector3.Transform(new Vector3(point, 0f), objectToWorld));
    }
}
