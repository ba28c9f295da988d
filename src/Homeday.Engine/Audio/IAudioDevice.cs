namespace Homeday.Engine.Audio;

/// <summary>The sound output. The engine keeps its own play clock, so a silent device changes nothing else.</summary>
public interface IAudioDevice
{
    /// <summary>Called when a source starts a clip; returns a voice handle (or -1 if nothing plays).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Called when a source stops its voice or the voice's object goes away.</summary>
    void Stop(int voice);

    /// <summary>Called when the effective volume of a voice changes (mute, source or listener volume).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Called when the global listener is paused or resumed.</summary>
    void SetPaused(bool paused);

    /// <summary>Called once per frame from the game thread (stream refills and the like).</summary>
    void Update();
}
