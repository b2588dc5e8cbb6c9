/*
 * Holds the state of one animation and steps it: UpdateAnim adds up time, moves on by a frame once
 * the frame time is exceeded, and writes the sprite to the renderer or image given at
 * construction. IsFinish and IsPause both stop the stepping, but only a non-looping run that
 * reaches its last frame calls onFinish. The frame array must not be empty, because its length is
 * the divisor that wraps the frame index.
 */
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Core;

public sealed partial class AnimMgr
{
    /// <summary>One frame-by-frame animation on one target.</summary>
    public sealed class AnimaData
    {
        private readonly bool loop;
        private readonly Action? onFinish;
        private float frameTime;
        private float elapsed;
        private Sprite[] frames;
        private int frame;
        private int frameCount;

        public AnimaData(SpriteRenderer renderer, Sprite[] frames, float framesPerSecond, bool loop, Action? onFinish)
        {
            AnimRenderer = renderer;
            this.frames = frames;
            frameCount = frames.Length;
            this.loop = loop;
            this.onFinish = onFinish;
            SetSpeed(framesPerSecond > 0 ? framesPerSecond : 0);
        }

        public AnimaData(Image image, Sprite[] frames, float framesPerSecond, bool loop, Action? onFinish)
        {
            Image = image;
            this.frames = frames;
            frameCount = frames.Length;
            this.loop = loop;
            this.onFinish = onFinish;
            SetSpeed(framesPerSecond > 0 ? framesPerSecond : 0);
        }

        public float AnimSpeed { get; private set; }

        public SpriteRenderer? AnimRenderer { get; }

        public Image? Image { get; }

        public bool IsFinish { get; private set; }

        public bool IsPause { get; private set; }

        internal int Frame => frame;

        /// <summary>Advances at most one frame, shows it, and reports the end of a non-looping animation.</summary>
        public void UpdateAnim(float deltaSeconds)
        {
            if (IsFinish || IsPause)
            {
                return;
            }

            elapsed += deltaSeconds;
            // The surplus is kept, not dropped: at 10 frames per second a step of 0.25 s shows one
            // new frame and leaves 0.15 s, so the next update moves on again.
            if (elapsed > frameTime)
            {
                frame = (frame + 1) % frameCount;
                elapsed -= frameTime;
            }

            if (AnimRenderer.IsAlive())
            {
                AnimRenderer.Sprite = frames[frame];
            }
            else if (Image.IsAlive())
            {
                Image.Sprite = frames[frame];
            }

            if (loop)
            {
                return;
            }

            // The run ends as soon as the last frame is shown, not after its frame time; a
            // single-frame animation therefore ends on its first update.
            IsFinish = frame == frameCount - 1;
            if (IsFinish)
            {
                elapsed = 0;
                // IsFinish is already set here, so a callback that plays the same target again
                // rewinds this animation instead of finding it still running.
                Tools.Notify(onFinish);
            }
        }

        public void PlayAnim() => IsPause = false;

        public void PauseAnim() => IsPause = true;

        public void StopAnim()
        {
            // Marking it finished makes a walk already under way skip it; onFinish is not called.
            IsFinish = true;
            frame = 0;
        }

        public void Reset()
        {
            frame = 0;
            IsFinish = false;
            IsPause = false;
        }

        /// <summary>Takes new frames from the first; the elapsed time carries over.</summary>
        public void Recover(Sprite[] newFrames)
        {
            frames = newFrames;
            frameCount = newFrames.Length;
            frame = 0;
            IsFinish = false;
        }

        /// <summary>A speed below 1 freezes the animation on its frame while time keeps adding up.</summary>
        public void ChangeSpeed(int framesPerSecond) => SetSpeed(framesPerSecond >= 1 ? framesPerSecond : 0);

        // A speed of 0 (or a negative one asked for) gives an endless frame time: the frame holds.
        private void SetSpeed(float speed)
        {
            AnimSpeed = speed;
            // At 10 frames per second this is 0.1 s. With infinity the elapsed time can never
            // exceed it, so nothing is ever subtracted from it either.
            frameTime = speed > 0 ? 1f / speed : float.PositiveInfinity;
        }
    }
}
