/*
 * Measures the hole of the tutorial mask once, in the constructor, and keeps the target it was
 * measured from. The widget constructor takes world corners through WorldToCanvasPoint; the sprite
 * and skeleton constructors work out a size and share PlaceOnScreen. MaskEvent then tests a tap
 * against the live widget, or, for a scene object, against CenterPos and Rect less BlurOffset.
 * Centre and size do not follow a target that moves later; that takes a new GuideData.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.UI;
using Game.Core;

namespace Game.UI;

public sealed partial class MaskEvent
{
    /// <summary>
    /// Where the hole is. A widget's hole is in its canvas's local units; a scene object's in reference
    /// pixels from the screen's centre.
    /// </summary>
    public sealed class GuideData
    {
        /// <summary>Width of the hole's soft edge, copied from the mask's material when it is drawn.</summary>
        public float BlurOffset;

        public GuideData(Canvas canvas, RectTransform target, GlobalEnum.MaskType shape)
        {
            UITarget = target;
            MaskType = shape;
            Span<Vector3> corners = stackalloc Vector3[4];
            target.GetWorldCorners(corners);
            for (var i = 0; i < 4; i++)
            {
                corners[i] = WorldToCanvasPoint(canvas, corners[i]);
            }

            // Corners run bottom left, top left, top right, bottom right, so these differences are
            // width and height only while the target is not rotated against the canvas.
            var width = corners[3].X - corners[0].X;
            var height = corners[1].Y - corners[0].Y;
            CenterPos = new Vector3(corners[0].X + (width * 0.5f), corners[0].Y + (height * 0.5f), 0f);
            // A circle keeps its radius in X and 0 in Y. The radius is half the diagonal, so the
            // circle encloses the whole target: 300 by 400 gives 500 / 2 = 250.
            Rect = shape == GlobalEnum.MaskType.Circle
                ? new Vector2(MathF.Sqrt((width * width) + (height * height)) * 0.5f, 0f)
                : new Vector2(width, height);
        }

        public GuideData(SpriteRenderer? target, GlobalEnum.MaskType shape, Camera? camera, SceneObject? owner)
        {
            // With no target everything stays at its default, and MaskEvent, finding no target of
            // any kind, lets the mask take every tap.
            if (target is null)
            {
                return;
            }

            SceneTarge = target;
            var scale = target.Transform.LocalScale;
            var size = target.Sprite is { } sprite ? new Vector2(sprite.Rect.Width, sprite.Rect.Height) : Vector2.Zero;
            PlaceOnScreen(target.Transform.Position, new Vector2(scale.X * size.X, scale.Y * size.Y), shape);
        }

        public GuideData(WorldSkeleton? target, GlobalEnum.MaskType shape, Camera? camera, SceneObject? owner)
        {
            if (target is null)
            {
                return;
            }

            SpineTarget = target;
            var scale = target.Transform.LocalScale;
            var size = SkeletonSize(target.Data);
            PlaceOnScreen(target.Transform.Position, new Vector2(scale.X * size.X, scale.Y * size.Y), shape);
        }

        public Vector2 Rect { get; private set; }

        public GlobalEnum.MaskType MaskType { get; private set; }

        public Vector3 CenterPos { get; private set; }

        public RectTransform? UITarget { get; }

        public SpriteRenderer? SceneTarge { get; }

        public WorldSkeleton? SpineTarget { get; }

        /// <summary>A world point in the canvas's own local space, through the canvas's camera.</summary>
        public static Vector3 WorldToCanvasPoint(Canvas canvas, Vector3 world)
        {
            // The same camera must serve both steps, or the screen point would be read back
            // through another projection.
            var camera = canvas.WorldCamera;
            var screen = UiGeometry.WorldToScreenPoint(camera, world);
            var rect = canvas.SceneObject.GetOrAddComponent<RectTransform>();
            UiGeometry.ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local);
            return new Vector3(local.X, local.Y, 0f);
        }

        // The skeleton's extent: its largest part (skeletons carry no bounds of their own).
        private static Vector2 SkeletonSize(SkeletonData? data)
        {
            var size = Vector2.Zero;
            if (data is null)
            {
                return size;
            }

            foreach (var part in data.Parts)
            {
                // The maximum is taken per axis, so parts of 30x80 and 60x20 give 60x80. A part
                // without a size counts as zero.
                size = Vector2.Max(size, part.Size ?? Vector2.Zero);
            }

            return size;
        }

        private void PlaceOnScreen(Vector3 world, Vector2 size, GlobalEnum.MaskType shape)
        {
            // One factor, taken from the width, scales both axes, so shapes keep their
            // proportions. With k = 2 on a screen 540 wide, a point at x 405 lands at 810 - 540 =
            // 270 from the centre.
            var k = GlobalGameData.StandardW / Screen.Width;
            var s = UiGeometry.WorldToScreenPoint(UIManager.Instance?.GetCamera(), world);
            CenterPos = new Vector3((s.X * k) - (k * Screen.Width * 0.5f), (s.Y * k) - (k * Screen.Height * 0.5f), 0f);
            // A mirrored target has a negative scale; squaring or Abs keeps its size positive.
            Rect = shape == GlobalEnum.MaskType.Circle
                ? new Vector2(MathF.Sqrt((size.X * size.X) + (size.Y * size.Y)) * 0.5f, 0f)
                : new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
            MaskType = shape;
        }
    }
}
