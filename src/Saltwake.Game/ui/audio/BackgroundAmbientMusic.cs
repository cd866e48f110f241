namespace Saltwake.Game.UI;

/// <summary>The playlist: it opens with a random song and fades from each song to the next in order.</summary>
public sealed class BackgroundAmbientMusic : Component
{
    public required AudioClip[] backgroundSongs;
    public required float[] backgroundSongVolumes;
    public float fadeDuration = 7;

    private AudioSource audioSource = null!;
    private int currentSongIndex;
    private bool musicEnabled = true;

    public void UpdateMusicVolume(bool newValue)
    {
        musicEnabled = newValue;
        SetVolume(1);
    }

    protected override void OnWake()
    {
        audioSource = Owner.Require<AudioSource>();
        currentSongIndex = Chance.Shared.Next(backgroundSongs.Length);
        StartRoutine(PlaySongs());
    }

    // The fades follow the song's own position: a song plays on while the game is frozen or slowed, and its
    // fade-out must still end with it.
    private IEnumerator<Wait> PlaySongs()
    {
        for (var fadesIn = false; ; fadesIn = true)
        {
            var song = audioSource.Clip = backgroundSongs[currentSongIndex];
            audioSource.Play();
            while (audioSource.Position < song.Length)
            {
                var fadeIn = fadesIn ? audioSource.Position / fadeDuration : 1;
                var fadeOut = (song.Length - audioSource.Position) / fadeDuration;
                SetVolume(Maths.Clamp01(Math.Min(fadeIn, fadeOut)));
                yield return Wait.Frame;
            }

            currentSongIndex = (currentSongIndex + 1) % backgroundSongs.Length;
        }
    }

    private void SetVolume(float share) =>
        audioSource.Volume = musicEnabled ? backgroundSongVolumes[currentSongIndex] * share : 0;
}
