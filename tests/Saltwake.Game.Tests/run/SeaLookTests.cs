/*
 * Opens a lobby once per chapter in the chapter list and checks that no other chapter shares its
 * background colour or its map sprites, by carrying both sets across the loop.
 */
namespace Saltwake.Game.Tests.Run;

public sealed class SeaLookTests
{
    [Fact]
    public void EveryChapterHasWaterAndIslandsOfItsOwn()
    {
        var chapters = Resources.Json<ChapterData[]>("chapter_list");
        HashSet<Color> waters = [];
        HashSet<Sprite> islandsSeen = [];
        foreach (var chapter in chapters)
        {
            using var game = HeadlessGame.InLobby(save => save.currentChapter = chapter.chapterNumber);
            var islands = Scene.Active.Objects().Where(candidate => candidate.Layer == GameLayers.Map)
                .Select(island => island.Require<SpriteRenderer>().Sprite!).ToList();

            Assert.NotEmpty(islands);
            Assert.True(waters.Add(Camera.Main!.Background));
            // Tested before this chapter's sprites join the set, so a sprite used twice within one
            // chapter passes.
            Assert.False(islandsSeen.Overlaps(islands));
            Assert.Empty(game.Errors);
            islandsSeen.UnionWith(islands);
        }
    }
}
