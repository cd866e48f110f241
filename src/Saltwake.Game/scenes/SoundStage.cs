/*
 * Adds the main scene's background music and the delegator that holds the sound effects. The
 * delegator is given the music and two audio sources, each on an object of its own, along with the
 * clips by name.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The main scene's music and sound effects.</summary>
internal static class SoundStage
{
    public static void Build(Scene scene)
    {
        // Songs and volumes are parallel lists of three, so a song added to one needs an entry in
        // the other.
        var music = scene.Add(new SceneObject("Background Music").With(
            new AudioSource(),
            new BackgroundAmbientMusic
            {
                backgroundSongs = [Resources.Clip("Music1"), Resources.Clip("Music2"), Resources.Clip("Music3")],
                backgroundSongVolumes = [0.22f, 0.26f, 0.26f],
            }));

        // The two sources are added while the initializer is evaluated, thus before the delegator
        // itself.
        scene.Add("Audio Delegator", new AudioDelegator
        {
            backgroundAmbientMusic = music,
            uiAudioSource = scene.Add("UI Sound Effects", new AudioSource()),
            oneShotSource = scene.Add("One-Shot Sound Effects", new AudioSource()),
            nitroBoost = Resources.Clip("NitroBoost"),
            itemPickUp = Resources.Clip("ItemPickUp"),
            expenditurePurchased = Resources.Clip("Purchase"),
            missileLaunchClip = Resources.Clip("MissileLaunch"),
            simpleCannonClip = Resources.Clip("SimpleCannon"),
            sniperCannonClip = Resources.Clip("SniperCannon"),
            battleshipCannonClip = Resources.Clip("BattleshipCannon"),
        });
    }
}
