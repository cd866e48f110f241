namespace Saltwake.Engine.Audio;

/// <summary>The sounds that are playing, for the host to mix.</summary>
public static class Voices
{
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
        foreach (var voice in PlayingList) voice.Position += Time.UnscaledDelta * voice.Pitch;
        PlayingList.RemoveAll(static voice => voice.IsStopped || voice.Position >= voice.Clip.Length);
    }
}
