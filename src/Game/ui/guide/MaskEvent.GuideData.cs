using System.Numerics;
using Engine.UI;
using Game.Core;

namespace Game.UI;

public sealed partial class MaskEvent
{
    /// <summary>Where the hole is: the target's centre and size in its canvas's local units.</summary>
    public sealed class GuideData
    {
        public GuideData(Canvas canvas, RectTransform target, GlobalEnum.MaskType shape)
        {
            Target = target;
            Shape = shape;
            Span<Vector3> corners = stackalloc Vector3[4];
            target.GetWorldCorners(corners);
            for (var i = 0; i < 4; i++)
            {
                corners[i] = canvas.Transform.InverseTransformPoint(corners[i]);
            }

            var width = corners[3].X - corners[0].X;
            var height = corners[1].Y - corners[0].Y;
            Center = new Vector3(corners[0].X + (width * 0.5f), corners[0].Y + (height * 0.5f), 0f);
            Size = shape == GlobalEnum.MaskType.Rect
                ? new Vector2(width, height)
                : new Vector2(MathF.Sqrt((width * width) + (height * height)) * 0.5f, 0f);
        }

        public RectTransform Target { get; }

        public GlobalEnum.MaskType Shape { get; }

        public Vector3 Center { get; }

        public Vector2 Size { get; }

        public float BlurOffset { get; set; }
    }
}
