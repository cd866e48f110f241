/*
 * Checks when the game saves, which components take part, and which record wins when two compete.
 * Some tests run the whole lobby; InScene instead builds a small scene whose Participant
 * components load and save through delegates given by the test. The manager loads all participants
 * first and only then lets them write. After a reset or a takeover, the old scene still runs for a
 * while, and several tests let it save to show that it can no longer change the file.
 */
namespace Saltwake.Game.Tests.Persistence;

public sealed class DataPersistenceManagerTests
{
    private static DataPersistenceManager Manager => DataPersistenceManager.Instance;

    [Fact]
    public void PausingAndQuittingSaveAndMarkTheTimeButTheTimerOnlySaves()
    {
        using var game = HeadlessGame.InLobby();
        var launched = game.SaveFile.Load().offlineTime;
        PlayerState.Instance.AddCash(100);

        // The autosave timer follows scaled time, so 100 seconds at scale 0 do not count. After 85
        // more the file still holds 400, and by 91 the save has happened, without touching
        // offlineTime.
        Time.Scale = 0;
        game.Seconds(100);
        Time.Scale = 1;
        Assert.Equal("400", game.Seconds(85).SaveFile.Load().userCash);
        var saved = game.Seconds(6).SaveFile.Load();
        Assert.Equal(("500", launched), (saved.userCash, saved.offlineTime));

        PlayerState.Instance.AddCash(100);
        App.SetPaused(true);
        saved = game.SaveFile.Load();
        Assert.Equal(("600", GlobalContext.GetCurrentTime()), (saved.userCash, saved.offlineTime));

        PlayerState.Instance.AddCash(100);
        Assert.Equal("700", game.Restart().Save.userCash);
    }

    [Fact]
    public void NothingIsSavedUntilTheSlowestLoadEndsAndAFailedLoadKeepsItsFields()
    {
        var slow = new TaskCompletionSource();
        using var game = InScene(scene =>
        {
            scene.Add("Broken", new Participant(_ => throw new FormatException("broken"), save => save.userXP = "0"));
            scene.Add("Slow", new Participant(_ => slow.Task, save => save.userGems = "2"));
            scene.Add("Throws", new Participant(_ => Task.CompletedTask, _ => throw new IOException()));
            scene.Add("Last", new Participant(_ => Task.CompletedTask, save => save.userCash = "3"));
        });
        var announced = 0;
        Manager.OnGameLoaded += () => announced++;

        // Slow has not finished loading, so this save must be skipped; otherwise half-loaded
        // values would replace the file.
        Manager.SaveGame(false);
        Assert.Equal("400", game.SaveFile.Load().userCash);

        slow.SetResult();
        game.Frames(2);
        Manager.SaveGame(false);

        var saved = game.SaveFile.Load();
        // Broken never loaded, so its "0" is not asked for and the 900 on disk stays. The
        // exception from Throws does not keep Last from writing its 3.
        Assert.Equal((1, "900", "2", "3"), (announced, saved.userXP, saved.userGems, saved.userCash));
        Assert.Contains("broken", Assert.Single(game.Errors));
    }

    [Fact]
    public void ParticipantsAreFoundDepthFirstByTheirOwnFlag()
    {
        var order = new List<string>();
        Participant Named(string name) => new(_ => { order.Add(name); return Task.CompletedTask; }, _ => { });

        using var game = InScene(scene =>
        {
            scene.Add(new SceneObject("Off").With(Named("off")).Inactive()).AddChild(new("Child")).Add(Named("child"));
            scene.Add(new SceneObject("Two").With(Named("first"), Named("second")));
        });

        // The inactive object's own component is skipped, yet its child is still found, because a
        // parent's flag does not count. Of two participants on one object only the first is used.
        Assert.Equal(["child", "first"], order);
    }

    /// <summary>
    /// A higher bp wins outright. Otherwise experience decides, then gems, then cash, and a full
    /// tie keeps the local record. The values are compared as numbers: as text, "99" would beat
    /// "100".
    /// </summary>
    [Theory]
    [InlineData("100", "10", "1000", 1, false)]
    [InlineData("99", "999", "9999", 1, false)]
    [InlineData("101", "0", "0", 1, true)]
    [InlineData("100", "11", "0", 1, true)]
    [InlineData("100", "9", "9999", 1, false)]
    [InlineData("100", "10", "1001", 1, true)]
    [InlineData("0", "0", "0", 2, true)]
    public void ACloudRecordIsTakenWhenAheadAndTheOldSceneCannotUndoThat(
        string experience, string gems, string cash, int bp, bool taken)
    {
        using var game = HeadlessGame.InLobby(
            save => (save.userXP, save.userGems, save.userCash) = ("100", "10", "1000"));

        var candidate = new GameData { userXP = experience, userGems = gems, userCash = cash, bp = bp };
        Assert.Equal(taken, Manager.CompareGameData(candidate));
        Manager.DirectlyWriteSave();
        // Stands for the old scene saving its own values after the takeover; the restart below
        // reads what is left in the file.
        Manager.SaveGame(true);

        Assert.Equal(taken ? cash : "1000", game.Restart().Save.userCash);
    }

    [Fact]
    public void AResetStartsOverWithoutTheTutorialWhateverTheOldSceneSaves()
    {
        using var game = HeadlessGame.InLobby(save => (save.userGems, save.runsStarted) = ("500", 7));

        Manager.ResetEntireGame();
        Manager.SaveGame(false);

        var save = game.WaitForLobby().Save;
        // A plain new record has finishedTutorial false, so the reset has to set it.
        Assert.Equal(("0", 0, true), (save.userGems, save.runsStarted, save.finishedTutorial));
    }

    [Theory]
    [InlineData(true, true, "0")]
    [InlineData(true, false, "500")]
    [InlineData(false, true, "7")]
    public void ASaveThatTheDiskRefusedNeverComesBackOverAResetOrATakeover(bool reset, bool diskFreed, string gems)
    {
        using var game = HeadlessGame.InLobby(save => save.userGems = "500");
        // A directory under the temporary file's name makes each write fail until it is deleted.
        // The refused save holds 501 gems, and none of the cases may end with that number.
        var refusal = Directory.CreateDirectory(game.SavePath + ".tmp");
        PlayerState.Instance.AddGems(1);
        Manager.SaveGame(false);
        if (diskFreed) refusal.Delete();

        if (reset) Manager.ResetEntireGame();
        else if (Manager.CompareGameData(new GameData { userGems = "7", bp = 2 }) && Manager.DirectlyWriteSave())
            SceneLoader.Load(SceneNames.Loading);

        Assert.Equal(gems, game.WaitForLobby().Save.userGems);
    }

    /// <summary>
    /// Overwrites the save before the scene loads, so the manager starts from 900 experience. It
    /// returns after one frame, when a slow participant may still be loading.
    /// </summary>
    private static HeadlessGame InScene(Action<Scene> addParticipants)
    {
        var game = new HeadlessGame().Launch();
        game.SaveFile.Save(new GameData { userXP = "900" });
        SceneLoader.Register("Test", scene =>
        {
            addParticipants(scene);
            scene.Add("Save Manager", new DataPersistenceManager());
        });
        SceneLoader.Load("Test");
        return game.Frames(1);
    }

    private sealed class Participant(Func<GameData, Task> load, Action<GameData> save) : Component, IDataPersistence
    {
        public Task LoadDataAsync(GameData data) => load(data);

        public void SaveData(ref GameData data) => save(data);
    }
}
