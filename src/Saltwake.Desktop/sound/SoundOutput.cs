using Microsoft.Xna.Framework.Audio;

namespace Saltwake.Desktop;

/// <summary>
/// Plays the engine's voices, or nothing on a machine without a sound device. Effects are mixed just ahead of the ear,
/// so that they come on time; music is mixed further ahead, so that it plays on through a scene load.
/// </summary>
internal sealed class SoundOutput : IDisposable
{
    private const float EffectsLead = 0.08f;
    private const float MusicLead = 0.4f;
    private const float EffectsCeiling = 0.68f;
    private const float MusicCeiling = 0.3f;
    private const float LongestEffectSeconds = 10;

    private readonly Lazy<(SoundStream Effects, SoundStream Music)?> streams = new(Open);
    private readonly HashSet<Voice> heardBefore = [];

    /// <summary>Call once after every frame of the game.</summary>
    public void Play(IReadOnlyList<Voice> voices)
    {
        if (streams.Value is not var (effects, music)) return;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!heardBefore.Contains(voice))
                (voice.Clip.Length > LongestEffectSeconds ? music : effects).Mixer.Add(voice);
        }

        heardBefore.Clear();
        for (var i = 0; i < voices.Count; i++) heardBefore.Add(voices[i]);

        effects.TopUp();
        music.TopUp();
    }

    public void Dispose()
    {
        if (streams is not { IsValueCreated: true, Value: var (effects, music) }) return;
        effects.Dispose();
        music.Dispose();
    }

    private static (SoundStream, SoundStream)? Open()
    {
        try
        {
            return (new SoundStream(new Mixer(EffectsCeiling), EffectsLead),
                new SoundStream(new Mixer(MusicCeiling), MusicLead));
        }
        catch (NoAudioHardwareException)
        {
            Log.Info("There is no sound device, so the game plays silently.");
            return null;
        }
    }
}
