namespace Saltwake.Engine.Audio;

/// <summary>The sounds that are playing, for the host to mix.</summary>
public static class Voices
{
    /// <summary>
    /// The most that a frame can have played. A host feeds its device only a fraction of a second ahead, so when the
    /// loop stalls the device falls silent, and the sound goes on afterwards from where it was heard.
    /// </summary>
    private const float LongestHeardFrame = 0.5f;

    private static readonly List<Voice> PlayingList = [];

    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<Voice> Playing => PlayingList;

    internal static Voice Start(AudioSource source, AudioClip clip, float volume)
    {
        PlayingList.Add(new Voice(source, clip, volume));
        return PlayingList[^1];
    }

    internal static void Begin() => PlayingList.Clear();

    internal static void Advance()
    {
        var heard = Math.Min(Time.UnscaledDelta, LongestHeardFrame);
        foreach (var voice in PlayingList) voice.Position += heard * voice.Pitch;
        PlayingList.RemoveAll(static voice => voice.IsStopped || voice.Position >= voice.Clip.Length);
    }
}
