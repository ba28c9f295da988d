using Homeday.Engine.Audio;

namespace Homeday.Game.RestaurantFrontend;

/// <summary>How the restaurant screens sound a clip: through the owner's own source, never over itself.</summary>
internal static class FrontendSound
{
    /// <summary>
    /// Makes the clip the source's clip and starts it only when the source is silent, so a burst of
    /// taps does not stack the same sound. A missing source or clip is a gap in the scene: no sound.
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
