namespace Saltwake.Engine.Audio;

/// <summary>Plays one clip at a time, and any number of one-shot effects over it. Sound runs on real time.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>Seconds of <see cref="Clip"/> that have been played.</summary>
    public float Position => voice?.Position ?? 0;

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of what was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null) voice = Voices.Start(this, Clip, 1);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    public void PlayOneShot(AudioClip clip, float volume) => Voices.Start(this, clip, volume);
}
