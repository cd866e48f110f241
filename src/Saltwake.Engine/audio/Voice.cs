namespace Saltwake.Engine.Audio;

/// <summary>One playing of a clip.</summary>
public sealed class Voice(AudioSource source, AudioClip clip, float volume)
{
    private bool wasStopped;

    public AudioClip Clip => clip;

    public float Gain => volume * source.Volume;

    public float Pitch => source.Pitch;

    /// <summary>Seconds of the clip that have been played.</summary>
    public float Position { get; internal set; }

    /// <summary>True when the voice was cut off, rather than played to its end.</summary>
    public bool IsStopped => wasStopped || !source.IsRunning;

    internal void Stop() => wasStopped = true;
}
