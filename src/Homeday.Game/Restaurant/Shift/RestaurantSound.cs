using Homeday.Engine.Audio;

namespace Homeday.Game.Restaurant.Shift;

/// <summary>How every restaurant component sounds a clip: through its own source, never over itself.</summary>
public static class RestaurantSound
{
    /// <summary>
    /// Makes the clip the source's clip and starts it only when the source is silent, so a sound that
    /// is asked for every frame does not restart itself. A missing source or clip is a gap in the
    /// scene: no sound.
    /// </summary>
    public static void play(AudioSource? source, AudioClip? clip)
    {
        if (source == null || clip == null)
        {
            return;
        }

        source.Clip = clip;
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }
}
