namespace Saltwake.Game.Tests.Persistence;

/// <summary>The test assembly as a program: it saves without end, for a test to kill it in the middle.</summary>
internal static class EndlessSaver
{
    /// <summary>Pads the record, so that a good share of the time is spent writing.</summary>
    public const int Padding = 20_000;

    public static void Main(string[] args)
    {
        var handler = new FileDataHandler(args[0], DataPersistenceManager.FILE_NAME, useEncryption: true);
        var record = new GameData { claimedChapterMilestones = [.. Enumerable.Range(0, Padding)] };
        while (true)
        {
            record.userCash = $"{++record.runsStarted}";
            if (record.runsStarted % 2 == 0) _ = handler.SaveAsync(record);
            else handler.Save(record);
            if (record.runsStarted == 1) Console.WriteLine("saved");
        }
    }
}
