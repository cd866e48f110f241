/*
 * Plays the game's sound effects and passes the music switch on to the playlist. The named effect
 * methods go through PlayAudio, which restarts the source it is given, or PlayOneShot, which
 * layers clips on one shared source, and both drop the request while soundFXEnabled is false.
 * OnWake publishes the component as Instance and finds the playlist, so it has to run before
 * anything uses Instance or UpdateMusicVolume.
 */
namespace Saltwake.Game.UI;

/// <summary>The switchboard that every sound effect passes, so that one switch silences them all.</summary>
public sealed class AudioDelegator : Component
{
    private const float InterfaceVolume = 0.5f;

    public required SceneObject backgroundAmbientMusic;
    public required AudioSource uiAudioSource;
    public required AudioSource oneShotSource;
    public required AudioClip nitroBoost;
    public required AudioClip itemPickUp;
    public required AudioClip expenditurePurchased;
    public required AudioClip missileLaunchClip;
    public required AudioClip simpleCannonClip;
    public required AudioClip sniperCannonClip;
    public required AudioClip battleshipCannonClip;
    public bool musicEnabled = true;
    public bool soundFXEnabled = true;

    private BackgroundAmbientMusic backgroundAmbientMusicScript = null!;

    public static AudioDelegator Instance { get; private set; } = null!;

    /// <summary>Plays the clip in place of whatever the source was playing.</summary>
    public void PlayAudio(AudioSource audioSource, AudioClip audioClip, float volume)
    {
        // The flag is read only when a clip is requested, so clearing it does not cut off a sound
        // that is already playing.
        if (!soundFXEnabled) return;
        audioSource.Clip = audioClip;
        audioSource.Volume = volume;
        audioSource.Play();
    }

    /// <summary>Plays the clip over whatever else is playing.</summary>
    public void PlayOneShot(AudioClip audioClip, float volume)
    {
        if (soundFXEnabled) oneShotSource.PlayOneShot(audioClip, volume);
    }

    public void PlayNitroBoost() => PlayOneShot(nitroBoost, 1);

    /// <summary>
    /// Goes through the single interface source, so a second pick-up cuts the first short instead
    /// of sounding over it.
    /// </summary>
    public void PlayItemPickUp() => PlayAudio(uiAudioSource, itemPickUp, InterfaceVolume);

    public void PlayExpenditurePurchased() => PlayOneShot(expenditurePurchased, InterfaceVolume);

    public void PlayMissileLaunch() => PlayOneShot(missileLaunchClip, 1);

    public void PlaySimpleCannon() => PlayOneShot(simpleCannonClip, 1);

    public void PlaySniperCannon() => PlayOneShot(sniperCannonClip, 1);

    public void PlayBattleshipCannon() => PlayOneShot(battleshipCannonClip, 1);

    public void UpdateMusicVolume(bool newValue)
    {
        // The playlist mutes itself by a flag of its own, so assigning this field alone would not
        // reach the music.
        musicEnabled = newValue;
        backgroundAmbientMusicScript.UpdateMusicVolume(newValue);
    }

    protected override void OnWake()
    {
        Instance = this;
        backgroundAmbientMusicScript = backgroundAmbientMusic.Require<BackgroundAmbientMusic>();
    }
}
