/*
 * Ties an audio source to its finish task on the timer, so that pausing, resuming or stopping the
 * sound does the same to the task. Looping sounds have no task and run until stopped. When the
 * task fires, FinishPlay calls onFinish and returns the source to the owner; after Stop the caller
 * must return it.
 */
using Engine.Assets;
using Engine.Audio;

namespace Game.Core;

public sealed partial class AudioMgr
{
    /// <summary>
    /// One sound on one source. A sound that does not loop has a finish task on the timer, lasting the
    /// clip's length, that ends it and gives its source back.
    /// </summary>
    public sealed class AudioData
    {
        private readonly AudioMgr owner;
        private readonly Action? onFinish;
        private readonly float volume;
        private bool paused;
        /// <summary>
        /// True while no finish task is pending; it keeps a repeated Play from adding a second one.
        /// </summary>
        private bool stopped = true;

        internal AudioData(AudioMgr owner, AudioSource source, AudioClip clip, bool loop, float volume, Action? onFinish)
        {
            this.owner = owner;
            Source = source;
            Clip = clip;
            Loop = loop;
            this.volume = volume;
            this.onFinish = onFinish;
        }

        public AudioClip Clip { get; }

        public AudioSource Source { get; }

        public bool Loop { get; }

        public void Play()
        {
            // Sources are reused, so each setting left by the previous sound is overwritten before
            // playing.
            Source.Clip = Clip;
            Source.Loop = Loop;
            Source.Volume = volume;
            Source.Play();
            if (!Loop && stopped)
            {
                TimeMgr.Instance?.AddTask(Clip.Length, false, FinishPlay, false);
                stopped = false;
            }
        }

        public void Pauce()
        {
            Source.Pause();
            if (!Loop && !paused && !stopped)
            {
                // The task is named by its delegate; delegates for the same method on the same
                // object compare equal, so this means this sound's own task.
                TimeMgr.Instance?.PauseTask(FinishPlay);
                paused = true;
            }
        }

        public void Resume()
        {
            Source.Resume();
            if (!Loop && paused && !stopped)
            {
                TimeMgr.Instance?.ResumeTask(FinishPlay);
                paused = false;
            }
        }

        /// <summary>Stops without telling the finish callback.</summary>
        public void Stop()
        {
            Source.Stop();
            if (!Loop && !stopped)
            {
                TimeMgr.Instance?.RemoveTask(FinishPlay);
                stopped = true;
            }
        }

        private void FinishPlay()
        {
            // The source is not free yet during the callback, so a sound started there gets a
            // different one.
            Tools.Notify(onFinish);
            Recycle();
        }

        private void Recycle()
        {
            paused = false;
            stopped = true;
            owner.DisposeAudioSource(this);
        }
    }
}
