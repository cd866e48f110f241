namespace Saltwake.Game.Persistence;

/// <summary>Owns a scene's save record: hands it to the participants, collects it again and writes it.</summary>
public sealed class DataPersistenceManager : Component
{
    public const string FILE_NAME = "qel";

    // A cloud record with this mark wins every comparison.
    private const int AlwaysWins = 2;

    /// <summary>Seconds of game time between automatic saves.</summary>
    public readonly float interval = 90;

    /// <summary>Set in the boot scene only, where the manager reads the file and hands over.</summary>
    public AdConsent? adConsent;

    /// <summary>The participants in the scene's order, in which their loads start and they save.</summary>
    public List<IDataPersistence> dataPersistenceObjects = [];

    public bool gameLoaded;

    private readonly HashSet<IDataPersistence> failedLoads = [];
    private GameData gameData = new();
    private FileDataHandler dataHandler = null!;
    private bool useEncryption = true;
    private float timer;

    // After a cloud takeover or a reset, the participants still hold the progress that was replaced.
    private bool recordReplaced;

    // The last record that a save could not write, as on a full or read-only disk. It outlives its scene, so that the
    // next one plays on it rather than on the older file, and a later save writes it once the disk takes writes again.
    // It is held in memory only: a game that quits while the disk refuses loses it.
    private static GameData? unwrittenRecord;
    private bool playsOnUnwrittenRecord;

    public static DataPersistenceManager Instance { get; private set; } = null!;

    /// <summary>Raised once, when every participant has loaded.</summary>
    public event Action? OnGameLoaded;

    /// <summary>Raised when <see cref="ResetEntireGame"/> has written its new record.</summary>
    public event Action? OnGameReset;

    public int RunsStarted => gameData.runsStarted;

    public int ChapterRunsStarted => gameData.chapterRunsStarted;

    /// <summary>Whether this scene found the save missing or damaged, so that the progress it held is gone.</summary>
    public bool StartedFromNewRecord => dataHandler.LoadedNewRecord && !RecordStandsIn && !playsOnUnwrittenRecord;

    /// <summary>Whether this scene found some fields of the save damaged, and plays on with their new values.</summary>
    public bool StartedWithResetFields => dataHandler.LoadedResetFields && !playsOnUnwrittenRecord;

    /// <summary>
    /// Whether the save is there but could not be read, as while another program holds it. The scene then plays on a
    /// new record that stands in for it, or on the record that an earlier scene could not write, and stores it nowhere,
    /// neither on the device nor in the cloud.
    /// </summary>
    public bool RecordStandsIn => dataHandler.LeftFileUnread;

    /// <summary>At the start of a launch, which knows nothing of what an earlier one could not write.</summary>
    public static void BeginLaunch() => unwrittenRecord = null;

    protected override void OnWake()
    {
        Instance = this;
        if (SaltwakeGame.Options.PlainSave) useEncryption = false;
    }

    protected override void OnStart()
    {
        dataHandler = new FileDataHandler(App.Host.DataDirectory, FILE_NAME, useEncryption);
        dataPersistenceObjects = FindAllDataPersistenceObjects();
        gameData = dataHandler.Load();
        // It is newer than the file, which no other copy of the game writes, and while the file cannot be read it is
        // still the player's progress: no write replaces an unread file, so it waits on for a scene that can.
        if (unwrittenRecord != null)
        {
            gameData = unwrittenRecord;
            playsOnUnwrittenRecord = true;
        }

        if (adConsent != null) adConsent.UpdatePlayerStatus(gameData.finishedTutorial);
        else MainThread.Forget(LoadGame());
    }

    protected override void OnFrame()
    {
        timer += Time.Delta;
        if (timer >= interval) SaveGame(true);
    }

    protected override void OnAppPaused(bool paused)
    {
        if (paused) SaveGame(false);
    }

    protected override void OnAppQuit()
    {
        SaveGame(false);
        FileDataHandler.WaitForWrites();
    }

    public void NewGame() => gameData = new GameData();

    /// <summary>Starts every participant's load, in order, and marks the game loaded when all have ended.</summary>
    public async Task LoadGame()
    {
        if (gameData is null)
        {
            Log.Info("No game data to load, creating new game");
            NewGame();
        }

        await Task.WhenAll(dataPersistenceObjects.Select(LoadAsync).ToList());
        if (!this.IsAlive()) return;

        gameLoaded = true;
        OnGameLoaded?.Invoke();
    }

    /// <summary>Collects the participants' parts and writes the file. Does nothing before loading is done.</summary>
    public void SaveGame(bool async)
    {
        timer = 0;
        if (!gameLoaded || recordReplaced) return;

        CollectState();
        if (async) _ = dataHandler.SaveAsync(gameData);
        else KeepUnlessWritten(dataHandler.Save(gameData));
    }

    /// <summary>Brings the live record up to date with the participants, without writing it.</summary>
    public void CollectState()
    {
        if (!gameLoaded || recordReplaced) return;

        foreach (var participant in dataPersistenceObjects)
        {
            // One that failed to load holds defaults, which must not replace the player's progress.
            if (failedLoads.Contains(participant) || !((Component)participant).IsAlive()) continue;
            try
            {
                participant.SaveData(ref gameData);
            }
            catch (Exception error)
            {
                Log.Info(error.ToString());
            }
        }
    }

    /// <summary>Writes the live record as it is, without asking the participants. False when that failed.</summary>
    public bool DirectlyWriteSave() => dataHandler.Save(gameData);

    /// <summary>Starts over from a new record, sparing the player the tutorial.</summary>
    public void ResetEntireGame()
    {
        ReplaceRecord(new GameData { finishedTutorial = true });
        // Unwritten, the old save comes back with the next scene, and what waits for the reset must wait on.
        if (DirectlyWriteSave()) OnGameReset?.Invoke();
        SceneLoader.Load(SceneNames.Loading);
    }

    /// <summary>Makes a cloud record the live one when it is ahead; the caller then writes it and restarts.</summary>
    public bool CompareGameData(GameData gameData)
    {
        if (!IsBehind(gameData)) return false;

        ReplaceRecord(gameData);
        return true;
    }

    /// <summary>Whether the candidate beats the live record: by experience, then gems, then cash.</summary>
    public bool IsBehind(GameData candidate) =>
        candidate.bp == AlwaysWins || Standing(candidate).CompareTo(Standing(gameData)) > 0;

    /// <summary>Makes a record the live one and keeps this scene's participants from saving over it.</summary>
    public void ReplaceRecord(GameData record)
    {
        gameData = record;
        recordReplaced = true;
        // What replaces the record is written at once, and unwritten the older file comes back, not the replaced one.
        unwrittenRecord = null;
    }

    public string CreateJson() => dataHandler.CreateJson(gameData, useEncryption: false);

    public GameData ParseJson(string webData) => dataHandler.ParseJson(webData, useEncryption: false);

    public void IncrementRunsStarted()
    {
        gameData.runsStarted++;
        gameData.chapterRunsStarted++;
    }

    public void ResetChapterRunsStarted() => gameData.chapterRunsStarted = 0;

    public GameData GetGameData() => gameData;

    public ref GameData GetGameDataRef() => ref gameData;

    public bool GetGameLoaded() => gameLoaded;

    private void KeepUnlessWritten(bool isWritten)
    {
        // A stand-in is stored nowhere, and a waiting record that this scene plays on waits on.
        if (!RecordStandsIn) unwrittenRecord = isWritten ? null : gameData;
    }

    private async Task LoadAsync(IDataPersistence dataPersistenceObj)
    {
        try
        {
            await dataPersistenceObj.LoadDataAsync(gameData);
        }
        catch (Exception error) when (ContentException.Behind(error) is null)
        {
            failedLoads.Add(dataPersistenceObj);
            Log.Exception(error);
        }

        // A load that ends after its scene must not count towards the next scene's overlay.
        if (this.IsAlive() && LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.IncrementLoadedItems(Owner);
    }

    private static (BigInteger, BigInteger, BigInteger) Standing(GameData record) =>
        (Amount.Parse(record.userXP), Amount.Parse(record.userGems), Amount.Parse(record.userCash));

    private static List<IDataPersistence> FindAllDataPersistenceObjects()
    {
        var found = new List<IDataPersistence>();
        foreach (var root in Scene.Active.Roots) FindDataPersistenceInHierarchy(root, found);
        return found;
    }

    private static void FindDataPersistenceInHierarchy(SceneObject item, List<IDataPersistence> found)
    {
        if (item.ActiveSelf && item.Get<IDataPersistence>() is { } participant) found.Add(participant);
        foreach (var child in item.Children) FindDataPersistenceInHierarchy(child, found);
    }
}
