namespace Engine;

/// <summary>
/// What makes sound: the desktop backend sets <see cref="AudioSource.output"/> to one. Without it
/// the game is silent, while sources still play and end by the clock.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice of <paramref name="clip"/> and returns a handle that <see cref="Stop"/> takes.</summary>
    int Start(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice; a handle of a voice that has already ended is ignored.</summary>
    void Stop(int voice);
}
